/*
 * Gives dressing tests a host, three registered outfits and a character template to copy. The
 * constructor enters the host first, then registers the outfits and builds the template from the
 * shared materials. Tests take characters from Spawn and compare them through Look, which turns
 * the visible state into one string. Dispose ends the host and its scope, so spawned characters
 * must not be used after it.
 */
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

/// <summary>
/// A character reduced to what dressing touches: a body renderer with four slots, a racket, two hats, two hair
/// variants, glasses and a skirt; and three outfits registered as "Player_0" ... "Player_2", each unlike the others.
/// </summary>
public sealed class DressingFixture : IDisposable
{
    private readonly EngineHost.Scope entered;

    public DressingFixture()
    {
        Host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 3 });
        entered = Host.Enter();
        // Indexes 0 and 1 point into the template's two hats and two hair variants, while -1 lies
        // outside both arrays. Together the three outfits cover each of these values once for hats
        // and once for hair.
        Outfits =
        [
            Make(0, hat: -1, hair: 0, glasses: false, female: false),
            Make(1, hat: 0, hair: 1, glasses: true, female: true),
            Make(2, hat: 1, hair: -1, glasses: false, female: true),
        ];
        // The array index also forms the resource path, so Outfits[i] and the outfit loaded by
        // number i are the same one.
        for (var i = 0; i < Outfits.Length; i++) Host.Resources.Register(Outfit.PathOf(i), Outfits[i]);
        TemplateMaterials = [Mat("template pants"), Mat("template shirt"), Mat("template skin"), Mat("template shoes")];
        // Must follow the line above, because BuildTemplate reads TemplateMaterials.
        Template = BuildTemplate();
    }

    public EngineHost Host { get; }
    public Outfit[] Outfits { get; }
    public Material[] TemplateMaterials { get; }
    public SceneObject Template { get; }

    /// <summary>A copy of the character in the running scene; its own creation step dresses it unless told not to.</summary>
    public ModifyOutfit Spawn() => SceneObject.Instantiate(Template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity).GetComponent<ModifyOutfit>()!;

    /// <summary>Everything visible about a dressed character, comparable between characters.</summary>
    public static string Look(ModifyOutfit c)
    {
        // Colours are compared rather than material references, so two characters with separate
        // but equally coloured materials look the same.
        var body = string.Join(",", Enumerable.Range(0, c.character!.MaterialCount).Select(i => c.character.MaterialForDrawing(i)!.Color));
        // One digit for each part in array order: with only the second hat switched on this gives
        // "01".
        var hats = string.Join("", c.hats.Select(h => h.ActiveSelf ? "1" : "0"));
        var hair = string.Join("", c.hair.Select(h => h.ActiveSelf ? "1" : "0"));
        // The first variant's renderer stands for the hair colour, even when that variant is
        // switched off.
        var hairColour = c.hair[0].GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
        return $"{body}|{c.racket!.SharedMaterial!.Color}|{c.hatRenderers[0].SharedMaterial!.Color}|{hats}|{hair}|{hairColour}|{c.glasses!.ActiveSelf}|{c.skirt!.ActiveSelf}";
    }

    private SceneObject BuildTemplate()
    {
        var t = SceneObject.CreateTemplate("Character");
        var m = t.AddComponent<ModifyOutfit>();
        m.character = t.AddComponent<MeshRenderer>();
        m.character.SharedMaterials = TemplateMaterials;
        m.racket = new SceneObject("Racket", t.Transform).AddComponent<MeshRenderer>();
        m.racket.SharedMaterial = Mat("template racket");
        m.hats = [Part("Cap", t), Part("Beanie", t)];
        // Built from the hats in order, so both arrays share their indexes.
        m.hatRenderers = m.hats.Select(h => h.GetComponent<MeshRenderer>()!).ToArray();
        m.hair = [Part("Short", t), Part("Long", t)];
        m.glasses = new SceneObject("Glasses", t.Transform);
        m.skirt = new SceneObject("Skirt", t.Transform);
        // Tells the creation step of a copy not to dress it, which leaves the moment of dressing
        // to the test.
        m.dontUpdateOnAwake = true;
        return t;
    }

    private static SceneObject Part(string name, SceneObject parent)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<MeshRenderer>().SharedMaterial = Mat("template " + name);
        return o;
    }

    private static Outfit Make(int n, int hat, int hair, bool glasses, bool female)
    {
        // Red depends on the outfit (0.1, 0.4, 0.7) and green on the part (0.1 to 0.7), so the 21
        // colours all differ and a mixed-up part or outfit shows in Look.
        Material Tinted(float channel) => new(new Color(0.1f + 0.3f * n, channel, 0.5f), $"outfit {n} {channel}");
        return new Outfit
        {
            hatType = hat, hairType = hair, glasses = glasses, female = female,
            pants = Tinted(0.1f), shirt = Tinted(0.2f), skin = Tinted(0.3f), shoes = Tinted(0.4f),
            racket = Tinted(0.5f), hatMat = Tinted(0.6f), hair = Tinted(0.7f),
        };
    }

    /// <summary>
    /// The template parts share one grey whose blue is 0.9, while the outfits use 0.5, so an
    /// undressed part cannot pass for a dressed one.
    /// </summary>
    private static Material Mat(string name) => new(new Color(0.9f, 0.9f, 0.9f), name);

    public void Dispose()
    {
        Host.Dispose();
        entered.Dispose();
    }
}
