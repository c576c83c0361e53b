using System.Collections;
using System.Globalization;
using Zonefall.Engine;
using Zonefall.Engine.Animation;
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;
using Zonefall.Game.Ads;
using Zonefall.Game.Menu;
using Zonefall.Game.Profile;

namespace Zonefall.Game.Progression;

/// <summary>
/// The chest-opening panel: the chest is tapped open, four cards appear face down, three free ones turn when
/// tapped and the fourth after a rewarded video; each pays coins or diamonds by the chest's kind. After the third
/// free card the player can go back. The chests window and the mission window each have one.
/// </summary>
public sealed class PlaceOfChestManager : Behaviour
{
    public const int VideoCard = 3;
    public const int FreeCards = 3;
    public const float OpenedPause = 1f;
    public const float ClosePause = 0.75f;
    public const float BackPause = 1f;

    public Image? ChestImage;
    public GameObject? CardPanel;
    public Sprite[] ChestSprite = new Sprite[5];
    public Sprite[] OpenedChestSprite = new Sprite[5];
    public GameObject?[] Cards = new GameObject?[4];
    public GameObject? BackButtonObj;
    public GameObject? OkButtonObj;
    public Sprite[] BigSpriteReward = new Sprite[2];
    public Sprite[] SmallSpriteReward = new Sprite[2];
    public int numberChest;
    public bool isMissionWindow;
    public bool isOpenedChestMode;
    public Animator? anim;
    public int[] OpenedCard = new int[4];
    public int numberOpenedCard;

    /// <summary>The scene's gateway, asked for the video card's video.</summary>
    public Ads_Runner? AdsRunner;

    /// <summary>The chests window's list, told when an opening is over.</summary>
    public Case_Manager? CaseManager;

    /// <summary>Sounds when the chest is tapped open.</summary>
    public AudioSource? OpenSound;

    private bool opening;
    private bool goingBack;
    private bool videoAsked;
    private int videoAmount;
    private bool videoPaysDiamonds;

    /// <summary>Shows how the chest is opened: tap it, wait for it to burst, then the cards.</summary>
    public void OpenChest()
    {
        if (opening || CardPanel is { ActiveSelf: true })
            return;
        OpenSound?.Play();
        StartSequence(Opening());
    }

    /// <summary>
    /// Turns a free card and pays it, or asks for the video card's video. The video card's reward is drawn and
    /// written on it when first tapped, and paid only when the video has been watched; tapping it again before
    /// asks for the video again and pays nothing more.
    /// </summary>
    public void OpenCard(int number)
    {
        var roll = GameRandom.Range(0, CardRewards.RollCeiling);
        if (number < 0 || number >= Cards.Length || OpenedCard[number] == 1)
            return;
        if (number == VideoCard)
        {
            AskForVideo(roll);
        }
        else
        {
            if (CardRewards.IsKind(numberChest))
            {
                var diamonds = CardRewards.PaysDiamonds(roll);
                var amount = CardRewards.Draw(numberChest, roll);
                Write(number, diamonds, amount);
                Pay(diamonds, amount);
            }
            numberOpenedCard++;
            Turn(number);
        }
        if (numberOpenedCard == FreeCards)
        {
            BackButtonObj?.SetActive(true);
            OkButtonObj?.SetActive(true);
        }
    }

    /// <summary>The gateway's grant: the video card's video was watched, so it turns and pays.</summary>
    public void OpenVideoCard()
    {
        if (!videoAsked || OpenedCard[VideoCard] == 1)
            return;
        if (CardRewards.IsKind(numberChest))
            Pay(videoPaysDiamonds, videoAmount);
        Turn(VideoCard);
    }

    public void BackButton()
    {
        if (goingBack)
            return;
        StartSequence(GoingBack());
    }

    private RewardToast? toast;

    protected override void Start() => anim = GetComponent<Animator>();

    protected override void OnEnable()
    {
        if (ChestImage is not null && CardRewards.IsKind(numberChest))
            ChestImage.Sprite = ChestSprite[numberChest];
    }

    protected override void OnDisable()
    {
        opening = false;
        goingBack = false;
    }

    private IEnumerator Opening()
    {
        opening = true;
        if (ChestImage is not null && CardRewards.IsKind(numberChest))
            ChestImage.Sprite = OpenedChestSprite[numberChest];
        yield return new Wait(OpenedPause);
        anim?.Play("Close");
        yield return new Wait(ClosePause);
        CardPanel?.SetActive(true);
        if (isMissionWindow && CardRewards.IsKind(numberChest))
            GlobalData.isOpenedChest[numberChest] = 1;
        opening = false;
    }

    private IEnumerator GoingBack()
    {
        goingBack = true;
        CardPanel?.SetActive(false);
        anim?.Play("Back");
        SetCardsShown(false);
        yield return new Wait(BackPause);
        // shown again, the cards come back face down for the next opening
        SetCardsShown(true);
        Array.Clear(OpenedCard);
        numberOpenedCard = 0;
        videoAsked = false;
        BackButtonObj?.SetActive(false);
        OkButtonObj?.SetActive(false);
        isOpenedChestMode = false;
        CaseManager?.InitCountChest();
        GameObject.SetActive(false);
    }

    private void AskForVideo(int roll)
    {
        if (!videoAsked)
        {
            videoAsked = true;
            if (CardRewards.IsKind(numberChest))
            {
                videoPaysDiamonds = CardRewards.PaysDiamonds(roll);
                videoAmount = CardRewards.Draw(numberChest, roll);
                Write(VideoCard, videoPaysDiamonds, videoAmount);
            }
        }
        AdsRunner?.ShowRewardedVideo(Cards[VideoCard]);
    }

    private void Turn(int number)
    {
        Cards[number]?.GetComponent<Animator>()?.Play("Open");
        OpenedCard[number] = 1;
    }

    private void SetCardsShown(bool shown)
    {
        foreach (var card in Cards)
            card?.SetActive(shown);
    }

    /// <summary>Puts a reward on a card's face: the big picture, the amount and the small picture.</summary>
    private void Write(int number, bool diamonds, int amount)
    {
        if (Cards[number] is not { } card)
            return;
        var which = diamonds ? 1 : 0;
        var face = card.Transform.GetChild(0);
        if (face.GetChild(0).GameObject.GetComponent<Image>() is { } big)
            big.Sprite = BigSpriteReward[which];
        var label = face.GetChild(1);
        if (label.GetChild(0).GameObject.GetComponent<Text>() is { } text)
            text.Value = amount.ToString(CultureInfo.InvariantCulture);
        if (label.GetChild(1).GameObject.GetComponent<Image>() is { } small)
            small.Sprite = SmallSpriteReward[which];
    }

    private void Pay(bool diamonds, int amount)
    {
        using var payment = Prefs.Store.Transaction();
        toast ??= GameObject.Scene.FindObjectOfType<RewardToast>(includeInactive: true);
        if (diamonds)
        {
            GlobalData.Diamond = StoredCount.Plus(GlobalData.Diamond, amount);
            toast?.ShowDiamonds(amount);
        }
        else
        {
            GlobalData.Coin = StoredCount.Plus(GlobalData.Coin, amount);
            toast?.ShowCoins(amount);
        }
    }
}
