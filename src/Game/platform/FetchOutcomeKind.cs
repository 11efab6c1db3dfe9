/*
 * Tags each FetchOutcome, whose factories supply fetched data only with Values.
 */
namespace SkyLance.Game.Platform;

public enum FetchOutcomeKind
{
    Values,
    Failed,
    Throttled,
}
