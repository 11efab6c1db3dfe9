/*
 * Hands raw bytes straight to RemoteConfigDocument.Parse and checks the outcome that comes back.
 * UTF-8 JSON must give its boolean values with or without a leading byte-order mark, and
 * undecodable bytes must give a failed outcome with one fixed reason.
 */
using System.Text;
using SkyLance.Game.Platform;

namespace SkyLance.Game.Tests.Platform;

/// <summary>Bodies as editors and servers really send them: with a byte-order mark, or not UTF-8 at all.</summary>
public sealed class RemoteConfigDocumentTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_that_starts_with_a_byte_order_mark_is_read_as_without_one(bool mark)
    {
        var json = Encoding.UTF8.GetBytes("{\"AllAds\": true, \"Banner\": false}");
        var body = mark ? [0xEF, 0xBB, 0xBF, .. json] : json;

        var outcome = RemoteConfigDocument.Parse(body);

        Assert.Equal(FetchOutcomeKind.Values, outcome.Kind);
        Assert.True(outcome.Values["AllAds"]);
        Assert.False(outcome.Values["Banner"]);
    }

    /// <summary>
    /// The rows break UTF-8 in different ways: 0xFF and 0xFE can never occur in it, and 0xC3 opens
    /// a two-byte sequence that 0x22 cannot continue.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x7B, 0x22, 0xFF, 0x22, 0x3A, 0x74, 0x72, 0x75, 0x65, 0x7D })]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x7B, 0x22, 0xC3, 0x22, 0x3A, 0x31, 0x7D })]
    [InlineData(new byte[] { 0xFE, 0xFF, 0x00, 0x7B, 0x00, 0x7D })]
    public void A_body_that_is_not_utf8_gets_the_malformed_body_sentence(byte[] body)
    {
        var outcome = RemoteConfigDocument.Parse(body);

        Assert.Equal(FetchOutcomeKind.Failed, outcome.Kind);
        Assert.Equal("the configuration is not valid JSON: it is not UTF-8 text", outcome.Reason);
    }
}
