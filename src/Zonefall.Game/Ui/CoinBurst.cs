using System.Numerics;
using Zonefall.Engine;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Ui;

/// <summary>
/// A burst of coins thrown up from a point of the screen, spinning and fading as they fall: the menu's reward
/// effect. Its children are the coins; they are shown only while the burst plays, in real time.
/// </summary>
public sealed class CoinBurst : Behaviour
{
    public const float Lifetime = 1.1f;
    public const float Gravity = 2600f;
    public const float SlowestThrow = 800f;
    public const float FastestThrow = 1250f;
    public const float FanDegrees = 130f;

    private Transform[] coins = Array.Empty<Transform>();
    private Image?[] pictures = Array.Empty<Image?>();
    private Vector2[] throws = Array.Empty<Vector2>();
    private float age = -1f;

    public bool IsPlaying => age >= 0f;

    public void Play()
    {
        age = 0f;
        for (var i = 0; i < coins.Length; i++)
            coins[i].GameObject.SetActive(true);
        Pose();
    }

    protected override void Awake()
    {
        var count = Transform.ChildCount;
        coins = new Transform[count];
        pictures = new Image?[count];
        throws = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            coins[i] = Transform.GetChild(i);
            pictures[i] = coins[i].GameObject.GetComponent<Image>();
            coins[i].GameObject.SetActive(false);
            // an even fan upwards, speeds varied by a fixed pattern so each burst looks the same
            var angle = (90f - FanDegrees / 2f + FanDegrees * i / Math.Max(1, count - 1)) * (MathF.PI / 180f);
            var speed = SlowestThrow + (FastestThrow - SlowestThrow) * ((i * 3) % 5) / 4f;
            throws[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        }
    }

    protected override void Update()
    {
        if (age < 0f)
            return;
        age += Time.UnscaledDeltaTime;
        if (age >= Lifetime)
        {
            age = -1f;
            for (var i = 0; i < coins.Length; i++)
                coins[i].GameObject.SetActive(false);
            return;
        }
        Pose();
    }

    private void Pose()
    {
        var fade = 1f - age / Lifetime * (age / Lifetime);
        for (var i = 0; i < coins.Length; i++)
        {
            var flight = throws[i] * age - new Vector2(0f, 0.5f * Gravity * age * age);
            coins[i].LocalPosition = new Vector3(flight, 0f);
            coins[i].LocalScale = new Vector3(MathF.Cos(age * 9f + i), 1f, 1f);
            if (pictures[i] is Image picture)
                picture.Color = picture.Color with { A = fade };
        }
    }
}
