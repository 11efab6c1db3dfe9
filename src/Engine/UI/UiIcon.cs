namespace SkyLance.Engine.UI;

/// <summary>The shapes <see cref="Pictures.Icon"/> can paint, white on transparent so a tint colours them.</summary>
public enum UiIcon
{
    Circle,
    Lock,
    Star,
    Coin,
    Arrow,
    Gear,
    Play,
    Pause,
    Speaker,
    Check,
    Cross,
}
