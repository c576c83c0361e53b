using Zonefall.Engine.Input;

namespace Zonefall.Game.Replays;

/// <summary>One button of the replay bar: its caption, what it does, and its key and pad button (and a second key).</summary>
public sealed record ReplayControl(string Caption, ReplayAction Action, Key Key, Key PadButton, Key AlsoKey = Key.None);
