using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Game.Art;
using Zonefall.Game.Match;
using Zonefall.Game.Ui;

namespace Zonefall.Game.Replays;

/// <summary>The results window's "REPLAY": watches the match just played again from its start, nothing paid.</summary>
public static class ReplayButton
{
    public const string Name = "Watch again button";

    /// <summary>A film frame: the outline of a screen with the play mark in it.</summary>
    public static readonly Sprite Icon = new Sprite("replay")
        .Rect(0.06f, 0.18f, 0.88f, 0.64f, Color.White, 0.08f)
        .Rect(0.14f, 0.26f, 0.72f, 0.48f, Color.Black)
        .Polygon(Color.White, new Vector2(0.4f, 0.32f), new Vector2(0.4f, 0.68f), new Vector2(0.68f, 0.5f));

    public static void Build(Transform results)
    {
        var button = Windows.Button(results, Name, "REPLAY", Windows.Bottom, new Vector2(0f, 110f), new Vector2(360f, 124f), ButtonStyle.Secondary, Icon,
            ResultsWindow.ButtonFont);
        button.OnClick.Add(nameof(ReplayDesk.PlayLatest), () => ReplayDesk.Current.PlayLatest());
    }
}
