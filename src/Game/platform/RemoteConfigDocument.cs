using System.Text.Json;
using System.Text.Unicode;

namespace SkyLance.Game.Platform;

/// <summary>Reads a remote configuration body: one JSON object of key to boolean, at most <see cref="MaximumBytes"/> long.</summary>
public static class RemoteConfigDocument
{
    /// <summary>A body longer than this is refused, so a wrong address cannot make the game read a whole web page or a video.</summary>
    public const int MaximumBytes = 64 * 1024;

    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    public static FetchOutcome Parse(ReadOnlyMemory<byte> body)
    {
        if (body.Length > MaximumBytes) return TooLarge();
        // Editors on some systems begin a UTF-8 file with a byte-order mark, which JSON does not allow.
        if (body.Span.StartsWith(Utf8Mark)) body = body[Utf8Mark.Length..];
        if (!Utf8.IsValid(body.Span)) return FetchOutcome.Failed("the configuration is not valid JSON: it is not UTF-8 text");
        try
        {
            using var document = JsonDocument.Parse(body, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return FetchOutcome.Failed($"the configuration is a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object of key to boolean");
            var values = new Dictionary<string, bool>(StringComparer.Ordinal);
            var nonBoolean = new List<string>();
            foreach (var property in root.EnumerateObject())
            {
                var kind = property.Value.ValueKind;
                if (kind is JsonValueKind.True or JsonValueKind.False)
                {
                    values[property.Name] = kind == JsonValueKind.True;
                    nonBoolean.Remove(property.Name);
                }
                else
                {
                    values.Remove(property.Name);
                    if (!nonBoolean.Contains(property.Name)) nonBoolean.Add(property.Name);
                }
            }
            return FetchOutcome.Fetched(values, nonBoolean);
        }
        catch (JsonException error)
        {
            return FetchOutcome.Failed($"the configuration is not valid JSON: {error.Message}");
        }
    }

    internal static FetchOutcome TooLarge() =>
        FetchOutcome.Failed($"the configuration is longer than {MaximumBytes} bytes");
}
