using Zonefall.Engine;

namespace Zonefall.Game.Ads;

/// <summary>
/// The two rewarded-video providers of a running game and what outlives a scene about them. Unless another set is
/// installed with <see cref="GameHost.Set{T}"/>, a game plays its videos in the on-screen overlay.
/// </summary>
public sealed class VideoProviders
{
    public VideoProviders(IPrimaryVideoSdk primary, IFallbackVideoSdk fallback)
    {
        Primary = primary;
        Fallback = fallback;
    }

    public IPrimaryVideoSdk Primary { get; }

    public IFallbackVideoSdk Fallback { get; }

    /// <summary>The primary provider's last load failed; requests go to the fallback until a load succeeds.</summary>
    public bool isFailedLoadPrimaryRewarded;

    /// <summary>The providers of the host running on this thread.</summary>
    public static VideoProviders Current => GameHost.Current.Get(static () => Overlay(new OverlayVideoSettings()));

    /// <summary>Both providers playing their videos in the game's own overlay window.</summary>
    public static VideoProviders Overlay(OverlayVideoSettings settings) =>
        new(new OverlayPrimarySdk(settings), new OverlayFallbackSdk(settings));
}
