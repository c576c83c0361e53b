namespace Zonefall.Game.Ui;

/// <summary>The looks a window's button can take: the one main action, a plain one, a reward, or leaving.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Positive,
    Danger,
}
