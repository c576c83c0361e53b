namespace Zonefall.Game; internal static class Placeholder { }
