using System.Diagnostics.CodeAnalysis;

namespace SkyLance.Desktop.Options;

/// <summary>Either the parsed options or the one-line reason they were refused.</summary>
public sealed class ParseResult
{
    private ParseResult(GameOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    public GameOptions? Options { get; }

    /// <summary>Why the command line was refused, e.g. "unknown option --bogus".</summary>
    public string? Error { get; }

    [MemberNotNullWhen(true, nameof(Options))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Options is not null;

    public static ParseResult Success(GameOptions options) => new(options, null);

    public static ParseResult Failure(string error) => new(null, error);
}
