using System.Globalization;
using System.Numerics;
using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.UI;

namespace Rally.Game.Profile;

/// <summary>
/// The player shop: one mannequin per outfit in a row, a camera rig that travels between them on swipes and
/// arrow presses, and buying with diamonds and choosing the character the user plays with.
/// </summary>
public sealed class PlayerShop : Behaviour
{
    public const string MissingTemplateWarning = "No player prefab in resources";

    /// <summary>Characters up to this index are free.</summary>
    public const int LastFreeCharacter = 3;

    /// <summary>The scene the select and back buttons return to when the shop was not entered from a match.</summary>
    public const int ReturnBuildIndex = 0;

    public Character[] characters = [];
    public AnimatorController? idle;
    public TextLabel? nameLabel;
    public float dist;
    public float maxDragTime;
    public float dragDistance;
    public Transform? cameraHolder;
    public float transitionSpeed;
    public TextLabel? diamonds;
    public SceneObject? rightButton;
    public SceneObject? leftButton;
    public SceneObject? unlockButton;
    public TextLabel? priceLabel;

    /// <summary>The marks of the character the user plays with: a "Playing" badge and a "Selected" button that does nothing.</summary>
    public SceneObject? inUseMark;

    /// <summary>Chooses the character shown; not offered for the one already in use.</summary>
    public SceneObject? selectButton;

    /// <summary>Trigger "Show": the note that the diamonds do not cover the price, with how many are missing.</summary>
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Show)] public Animator? notEnoughDiamonds;
    public TextLabel? notEnoughLabel;

    /// <summary>The diamond packs: one paid with gems, one with coins, each pressable while the purse covers it.</summary>
    public Button? gemsPackButton;
    public Button? coinsPackButton;

    /// <summary>The counters of the gems and coins that pay for the packs (they keep themselves up to date).</summary>
    public TextLabel? gemsLabel;
    public TextLabel? coinsLabel;

    /// <summary>Trigger "Play": the celebration of a purchase.</summary>
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Play)] public Animator? purchaseEffect;
    [NotCopied] public float startPos;
    [NotCopied] public float startTime;
    [NotCopied] public bool canSwitch;
    [NotCopied] public int current;
    [NotCopied] public Vector3 camTarget;
    [NotCopied] public int mannequinCount;
    [NotCopied] public SceneObject? playerTemplate;

    protected override void OnCreate()
    {
        playerTemplate = Host.Resources.Load<SceneObject>(CharacterTemplates.PlayerPath);
        if (playerTemplate == null) Log.Warning(MissingTemplateWarning);
    }

    protected override void OnStart()
    {
        CreateMannequins();
        // A stored choice beyond the row (an outfit taken out of the game) starts at the nearest mannequin.
        current = mannequinCount > 0 ? Math.Clamp(PlayerProfile.Get(StoredKeys.Player), 0, mannequinCount - 1) : 0;
        UpdateCamera();
        if (cameraHolder != null) cameraHolder.Position = camTarget;
        UpdateDiamondsLabel();
        gemsPackButton?.OnClick.AddListener(BuyDiamondsWithGems);
        coinsPackButton?.OnClick.AddListener(BuyDiamondsWithCoins);
    }

    protected override void OnUpdate()
    {
        if (Input.GetButtonDown("Cancel"))
        {
            Back();
            return;
        }
        if (cameraHolder != null)
            cameraHolder.Position = MathUtil.MoveTowards(cameraHolder.Position, camTarget, Time.DeltaTime * transitionSpeed);

        var x = Input.PointerPosition.X;
        if (Input.PointerDown)
        {
            startPos = x;
            startTime = Time.GameTime;
            canSwitch = true;
            return;
        }
        if (!Input.PointerHeld || !canSwitch) return;
        if (Time.GameTime - startTime > maxDragTime) canSwitch = false;
        else if (MathF.Abs(startPos - x) > dragDistance)
        {
            ChangeCharacter(x < startPos);
            canSwitch = false;
        }
    }

    /// <summary>Next character when <paramref name="left"/> (a swipe to the left), the previous one otherwise; no wrap-around.</summary>
    public void ChangeCharacter(bool left)
    {
        var next = current + (left ? 1 : -1);
        if (next < 0 || next > mannequinCount - 1) return;
        current = next;
        UpdateCamera();
    }

    /// <summary>Buys the character shown when the stored diamonds cover its price, and chooses it at once.</summary>
    public void Unlock()
    {
        // Free and bought characters are never charged, even if the button is pressed twice in one frame.
        if (!HasEntry(current) || IsOwned(current)) return;
        var d = PlayerProfile.Get(StoredKeys.Diamonds);
        var p = characters[current].price;
        if (d < p)
        {
            if (notEnoughLabel != null) notEnoughLabel.Text = $"{(p - d).ToString(CultureInfo.InvariantCulture)} more diamonds needed";
            notEnoughDiamonds?.SetTrigger(MotionTriggers.Show);
            return;
        }
        PlayerProfile.Change(() =>
        {
            PlayerProfile.Set(StoredKeys.Diamonds, d - p);
            PlayerProfile.Set(StoredKeys.CharacterUnlocked.For(current), 1);
            PlayerProfile.Set(StoredKeys.Player, current);
        });
        PurchaseLog.Of(Host).Note(characters[current].name, PurchaseLog.Diamonds, p);
        unlockButton?.SetActive(false);
        UpdateDiamondsLabel();
        UpdateCamera();
        purchaseEffect?.SetTrigger(MotionTriggers.Play);
    }

    /// <summary>Leaves the shop, keeping the character the user had, for where the shop was entered from.</summary>
    public void Back() => Leave();

    /// <summary>A pack of diamonds for gems, when the gems cover it; both purses are stored together.</summary>
    public void BuyDiamondsWithGems() => BuyPack(StoredKeys.Gems, DiamondTrade.GemsPrice, PurchaseLog.Gems);

    /// <summary>A pack of diamonds for coins, when the coins cover it.</summary>
    public void BuyDiamondsWithCoins() => BuyPack(StoredKeys.Money, DiamondTrade.CoinsPrice, PurchaseLog.Coins);

    private void BuyPack(IntKey purse, int price, string currency)
    {
        var held = PlayerProfile.Get(purse);
        if (held < price) return;
        PlayerProfile.Change(() =>
        {
            PlayerProfile.Set(purse, held - price);
            PlayerProfile.Add(StoredKeys.Diamonds, DiamondTrade.PackDiamonds);
        });
        PurchaseLog.Of(Host).Note(DiamondTrade.PackDiamonds.ToString(CultureInfo.InvariantCulture) + " diamonds", currency, price);
        UpdateDiamondsLabel();
    }

    /// <summary>Some character still to be bought costs no more than the diamonds the user holds or could trade gems and coins for.</summary>
    public static bool CanBuyAny(Character[] catalogue)
    {
        var diamonds = DiamondTrade.Reachable(PlayerProfile.Get(StoredKeys.Diamonds), PlayerProfile.Get(StoredKeys.Gems), PlayerProfile.Get(StoredKeys.Money));
        for (var i = LastFreeCharacter + 1; i < catalogue.Length; i++)
            if (!IsOwned(i) && catalogue[i].price <= diamonds) return true;
        return false;
    }

    /// <summary>Plays as the character shown from now on and goes back to where the shop was entered from.</summary>
    public void Select()
    {
        PlayerProfile.Set(StoredKeys.Player, current);
        Leave();
    }

    /// <summary>Back to the match court the shop was entered from, or else to the main menu.</summary>
    private void Leave()
    {
        var visit = ShopVisit.Of(Host);
        var from = visit.From;
        visit.From = null;
        if (from != null && Scenes.IndexOf(from) >= 0) Scenes.Load(from, LoadSceneMode.Single);
        else Scenes.Load(ReturnBuildIndex, LoadSceneMode.Single);
    }

    /// <summary>The diamonds on screen, and which packs the purses cover.</summary>
    public void UpdateDiamondsLabel()
    {
        if (diamonds != null) diamonds.Text = PlayerProfile.Get(StoredKeys.Diamonds).ToString(CultureInfo.InvariantCulture);
        if (gemsPackButton != null) gemsPackButton.Interactable = PlayerProfile.Get(StoredKeys.Gems) >= DiamondTrade.GemsPrice;
        if (coinsPackButton != null) coinsPackButton.Interactable = PlayerProfile.Get(StoredKeys.Money) >= DiamondTrade.CoinsPrice;
    }

    /// <summary>Free (the first four) or bought.</summary>
    private static bool IsOwned(int index) => index <= LastFreeCharacter || PlayerProfile.Get(StoredKeys.CharacterUnlocked.For(index)) == 1;

    private bool HasEntry(int index) => index >= 0 && index < characters.Length;

    private void CreateMannequins()
    {
        if (playerTemplate == null) return;
        var position = Vector3.Zero;
        for (var n = 0; Host.Resources.Load<Outfit>(Outfit.PathOf(n)) != null; n++)
        {
            var mannequin = Instantiate(playerTemplate, position, playerTemplate.Transform.Rotation);
            var animator = mannequin.GetComponent<Animator>();
            if (animator != null)
            {
                animator.Controller = idle;
                // A mannequin's idle is only looked at: its pose is written in the frames that are drawn.
                animator.PoseOnlyWhenDrawn = true;
            }
            var player = mannequin.GetComponent<Player>();
            if (player != null) player.Enabled = false;
            mannequin.GetComponentInChildren<ParticleSystem>(includeInactive: true)?.Stop();
            // Each mannequin wears its own outfit; the chosen character ("Player") is left as stored.
            mannequin.GetComponent<ModifyOutfit>()?.Initialize(n);
            mannequinCount++;
            position += Vector3.UnitX * dist;
        }
    }

    private void UpdateCamera()
    {
        camTarget = Vector3.UnitX * (current * dist);
        if (HasEntry(current))
        {
            if (nameLabel != null) nameLabel.ShowName(characters[current].name);
            if (priceLabel != null) priceLabel.Text = characters[current].price.ToString(CultureInfo.InvariantCulture);
        }
        unlockButton?.SetActive(PlayerProfile.Get(StoredKeys.CharacterUnlocked.For(current)) != 1 && current > LastFreeCharacter);
        var inUse = current == PlayerProfile.Get(StoredKeys.Player);
        inUseMark?.SetActive(inUse);
        selectButton?.SetActive(!inUse);
        leftButton?.SetActive(current > 0);
        rightButton?.SetActive(current < mannequinCount - 1);
    }
}
