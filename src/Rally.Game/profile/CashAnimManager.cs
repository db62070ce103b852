using System.Numerics;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Profile;

/// <summary>
/// Flies coin icons from a point to the coin counter, paying one coin per icon on arrival. The icons are made
/// once at creation and recycled, so nothing is created while coins fly; with every icon in the air, further
/// coins are dropped.
/// </summary>
public sealed class CashAnimManager : Component
{
    /// <summary>The most recently created manager; null once it is destroyed.</summary>
    public static CashAnimManager? instance => LiveInstance.Of<CashAnimManager>();

    public SceneObject? animatedCoinTemplate;
    public Transform? target;
    public int maxCoins;
    [NotCopied] public Queue<SceneObject> coinsQueue = new();
    public float minAnimDuration;
    public float maxAnimDuration;
    public Ease easeType;
    public float spread;
    [NotCopied] public Vector3 targetPosition;
    [NotCopied] private int coins;

    // One pair of arrival calls per icon, made with the pool, so a flight starts without allocating.
    [NotCopied] private readonly Dictionary<SceneObject, (Action Paid, Action Free)> arrivals = new();

    /// <summary>Icons that have arrived since creation.</summary>
    public int Coins { get => coins; set => coins = value; }

    protected override void OnCreate()
    {
        targetPosition = TargetWorldPosition();
        LiveInstance.Set(Host, this);
        PrepareCoins();
    }

    public void AddCoins(Vector3 start, int amount) => Animate(start, amount);

    public void AddCoinsDailyReward(Vector3 start, int amount) => AnimateDailyReward(start, amount);

    /// <summary>Flies up to <paramref name="amount"/> icons from <paramref name="start"/>; each pays a coin when it lands.</summary>
    public void Animate(Vector3 start, int amount) => Launch(start, amount, pays: true);

    /// <summary>As <see cref="Animate"/>, for coins the calendar has already paid: only the count of arrivals rises.</summary>
    public void AnimateDailyReward(Vector3 start, int amount) => Launch(start, amount, pays: false);

    private void Launch(Vector3 start, int amount, bool pays)
    {
        for (var i = 0; i < amount; i++)
        {
            if (coinsQueue.Count == 0) continue;
            var coin = coinsQueue.Dequeue();
            coin.SetActive(true);
            coin.Transform.LocalPosition = new Vector3(start.X + Random.Range(-spread, spread), start.Y, start.Z);
            var seconds = Random.Range(minAnimDuration, maxAnimDuration);
            var arrival = arrivals[coin];
            Tween.Move(coin.Transform, targetPosition, seconds, easeType, pays ? arrival.Paid : arrival.Free);
        }
    }

    private void PrepareCoins()
    {
        if (animatedCoinTemplate == null) return;
        for (var i = 0; i < maxCoins; i++)
        {
            var coin = Instantiate(animatedCoinTemplate, Transform);
            coin.SetActive(false);
            coinsQueue.Enqueue(coin);
            arrivals[coin] = (() => Arrived(coin, pays: true), () => Arrived(coin, pays: false));
        }
    }

    private void Arrived(SceneObject coin, bool pays)
    {
        coin.SetActive(false);
        coinsQueue.Enqueue(coin);
        Coins++;
        if (pays) PlayerProfile.Add(StoredKeys.Money, 1);
    }

    /// <summary>
    /// The counter's position on screen. At creation the interface has not been laid out yet, so its canvas is
    /// laid out first: otherwise the coins would fly to where the counter stood before layout.
    /// </summary>
    private Vector3 TargetWorldPosition()
    {
        if (target == null) return Vector3.Zero;
        UiRect? root = null;
        for (var t = target; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() != null) root = t.SceneObject.GetComponent<UiRect>();
        if (root != null) Host.Ui.RefreshLayout(root);
        return target.Position;
    }
}
