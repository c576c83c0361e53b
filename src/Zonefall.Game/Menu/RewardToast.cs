using System.Globalization;
using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Menu;

/// <summary>
/// Says what a reward gave: a banner with the reward's picture and amount ("+350") over every window of the menu,
/// with a burst of coins or diamonds for those, popping in and fading out in real time whatever the window under it
/// does. A new reward takes the banner from the last one.
/// </summary>
public sealed class RewardToast : Behaviour
{
    public const float PopSeconds = 0.2f;
    public const float ShownSeconds = 2.2f;
    public const float FadeSeconds = 0.45f;
    public const float Rise = 40f;

    public Image? Picture;
    public Text? Amount;
    public CanvasGroup? Group;
    public RectTransform? Banner;
    public CoinBurst? CoinBurst;
    public CoinBurst? DiamondBurst;
    public Sprite? CoinSprite;
    public Sprite? DiamondSprite;

    private float age = -1f;
    private Vector2 rest;

    public bool IsShowing => age >= 0f;

    /// <summary>The banner's text while it shows.</summary>
    public string Shown => Amount?.Value ?? "";

    public void ShowCoins(int amount) => Show(CoinSprite, Plus(amount), CoinBurst);

    public void ShowDiamonds(int amount) => Show(DiamondSprite, Plus(amount), DiamondBurst);

    /// <summary>A reward with its own picture and text (a chest, a skin), without a burst.</summary>
    public void Show(Sprite? picture, string text) => Show(picture, text, null);

    protected override void Awake()
    {
        rest = Banner?.AnchoredPosition ?? Vector2.Zero;
        Hide();
    }

    protected override void Update()
    {
        if (age < 0f)
            return;
        age += Time.UnscaledDeltaTime;
        if (age >= ShownSeconds)
        {
            Hide();
            return;
        }
        var pop = MathF.Min(1f, age / PopSeconds);
        var fade = MathF.Min(1f, (ShownSeconds - age) / FadeSeconds);
        if (Group is not null)
            Group.Alpha = MathF.Min(pop, fade);
        if (Banner is not null)
        {
            Banner.AnchoredPosition = rest + new Vector2(0f, Rise * age / ShownSeconds);
            var scale = 0.8f + 0.2f * pop;
            Banner.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    private void Show(Sprite? picture, string text, CoinBurst? burst)
    {
        if (Picture is not null)
            Picture.Sprite = picture;
        if (Amount is not null)
            Amount.Value = text;
        Banner?.GameObject.SetActive(true);
        age = 0f;
        burst?.Play();
        Update();
    }

    private void Hide()
    {
        age = -1f;
        Banner?.GameObject.SetActive(false);
    }

    private static string Plus(int amount) => "+" + amount.ToString(CultureInfo.InvariantCulture);
}
