using Rally.Content.Characters;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Content.Scenes;

/// <summary>
/// The player shop: the characters stand in a row on lit podiums, a camera rig glides from one to the next,
/// and the screen shows the name, the price, the diamonds, the arrows and the buy and select buttons.
/// </summary>
public static partial class PlayerShopScene
{
    public const string Name = "Player shop";

    /// <summary>Spacing of the mannequins along the row, in world units.</summary>
    public const float Spacing = 1.6f;

    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Scene scene)
    {
        var host = EngineHost.Current;
        var characters = CharacterContent.Register(host);
        var mannequins = Outfit.Count(host.Resources);

        var shopObject = new SceneObject("Player shop");
        var shop = shopObject.AddComponent<PlayerShop>();
        shop.characters = CharacterContent.Catalogue();
        shop.idle = characters.IdleController;
        shop.dist = Spacing;
        shop.maxDragTime = 0.6f;
        shop.dragDistance = 60f;
        shop.transitionSpeed = 4.5f;

        shop.cameraHolder = BuildStage(host, mannequins);
        BuildInterface(shop);
    }
}
