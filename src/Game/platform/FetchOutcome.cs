namespace SkyLance.Game.Platform;

/// <summary>What one fetch from a remote configuration source brought back.</summary>
public sealed class FetchOutcome
{
    private static readonly Dictionary<string, bool> NoValues = new();

    private FetchOutcome(FetchOutcomeKind kind, IReadOnlyDictionary<string, bool> values, IReadOnlyList<string> nonBooleanKeys, string reason)
    {
        Kind = kind;
        Values = values;
        NonBooleanKeys = nonBooleanKeys;
        Reason = reason;
    }

    public FetchOutcomeKind Kind { get; }

    /// <summary>The boolean values fetched; empty unless <see cref="Kind"/> is <see cref="FetchOutcomeKind.Values"/>.</summary>
    public IReadOnlyDictionary<string, bool> Values { get; }

    /// <summary>Keys whose value was not a boolean: they read false, and the service says so in the log.</summary>
    public IReadOnlyList<string> NonBooleanKeys { get; }

    /// <summary>Why nothing was fetched; empty for a successful fetch.</summary>
    public string Reason { get; }

    public static FetchOutcome Fetched(IReadOnlyDictionary<string, bool> values, IReadOnlyList<string>? nonBooleanKeys = null) =>
        new(FetchOutcomeKind.Values, values, nonBooleanKeys ?? [], "");

    public static FetchOutcome Failed(string reason) => new(FetchOutcomeKind.Failed, NoValues, [], reason);

    /// <summary>The server is answering but asks to be asked again later; nothing was fetched.</summary>
    public static FetchOutcome Throttled(string reason) => new(FetchOutcomeKind.Throttled, NoValues, [], reason);
}
