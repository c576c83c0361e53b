using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;

namespace Zonefall.Game.Progression.Missions;

/// <summary>
/// The parts of a mission card by position: child 0 holds the picture; 1 title, 2 description, 3 star gift; child
/// 4 holds the coin gift (its child 0) and the experience gift (its child 2); child 5 is the claim button with the
/// progress bar (child 0) and text (child 1); child 6 the completed marker.
/// </summary>
public static class MissionCard
{
    public static Image Picture(GameObject card) => Part<Image>(card.Transform.GetChild(0).GetChild(0));

    public static Text Title(GameObject card) => Part<Text>(card.Transform.GetChild(1));

    public static Text Description(GameObject card) => Part<Text>(card.Transform.GetChild(2));

    public static Text Stars(GameObject card) => Part<Text>(card.Transform.GetChild(3));

    public static Text Coins(GameObject card) => Part<Text>(card.Transform.GetChild(4).GetChild(0));

    public static Text Experience(GameObject card) => Part<Text>(card.Transform.GetChild(4).GetChild(2));

    public static Button Claim(GameObject card) => Part<Button>(card.Transform.GetChild(5));

    public static Image Bar(GameObject card) => Part<Image>(card.Transform.GetChild(5).GetChild(0));

    public static Text Progress(GameObject card) => Part<Text>(card.Transform.GetChild(5).GetChild(1));

    public static GameObject Completed(GameObject card) => card.Transform.GetChild(6).GameObject;

    /// <summary>Writes a mission's picture, texts and gifts on a card; the experience reads as hundredths ("30" for 0.3).</summary>
    public static void Fill(GameObject card, Sprite picture, string title, string description, int stars, int coins, float experience)
    {
        Picture(card).Sprite = picture;
        Title(card).Value = title;
        Description(card).Value = description;
        Stars(card).Value = stars.ToString(CultureInfo.InvariantCulture);
        Coins(card).Value = coins.ToString(CultureInfo.InvariantCulture);
        Experience(card).Value = (experience * 100f).ToString("0.##", CultureInfo.InvariantCulture);
    }

    private static T Part<T>(Transform transform) where T : class =>
        transform.GameObject.GetComponent<T>() ?? throw new InvalidOperationException($"The mission card part '{transform.GameObject.Name}' has no {typeof(T).Name}.");
}
