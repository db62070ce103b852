/*
 * Checks how ModifyOutfit turns an index into a character's look, both through a direct call to
 * Initialize and when a character dresses itself at creation. DressingFixture supplies the host,
 * three outfits and a template; tests that need self-dressing change the template before calling
 * Spawn, so that the new copy starts with those settings. At creation the index comes from the
 * store, under "Player" for the user and "Match" for a rival.
 */
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

public sealed class ModifyOutfitTests
{
    /// <summary>
    /// Three outfits make the index wrap modulo 3: 7 gives 1. A negative index has to land inside
    /// the range as well, so -1 gives 2, where C#'s own remainder would give -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)] // indices past the last outfit wrap around
    [InlineData(7, 1)]
    [InlineData(-1, 2)]
    public void An_index_dresses_the_character_in_its_outfit(int index, int outfitNumber)
    {
        using var f = new DressingFixture();
        var c = f.Spawn();
        var outfit = f.Outfits[outfitNumber];

        c.Initialize(index);

        // Drawing slots 0 to 3 hold pants, shirt, skin and shoes in that order. They are compared
        // by colour because the character has its own body materials, while hats and hair must use
        // the very same material object as the outfit.
        Assert.Equal([outfit.pants!.Color, outfit.shirt!.Color, outfit.skin!.Color, outfit.shoes!.Color],
            Enumerable.Range(0, 4).Select(i => c.character!.MaterialForDrawing(i)!.Color));
        Assert.Equal(outfit.racket!.Color, c.racket!.SharedMaterial!.Color);
        Assert.All(c.hatRenderers, r => Assert.Same(outfit.hatMat, r.SharedMaterial));
        Assert.Equal(Enumerable.Range(0, c.hats.Length).Select(i => i == outfit.hatType), c.hats.Select(h => h.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, c.hair.Length).Select(i => i == outfit.hairType), c.hair.Select(h => h.ActiveSelf));
        Assert.All(c.hair, h => Assert.Same(outfit.hair, h.GetComponent<MeshRenderer>()!.SharedMaterial));
        Assert.Equal(outfit.glasses, c.glasses!.ActiveSelf);
        Assert.Equal(outfit.female, c.skirt!.ActiveSelf);
    }

    [Fact]
    public void The_same_index_gives_the_same_look_and_different_indices_differ()
    {
        using var f = new DressingFixture();
        // Each call spawns a new character, so equal looks in the second round come from the index
        // and not from what an earlier call left behind.
        string LookOf(int index)
        {
            var c = f.Spawn();
            c.Initialize(index);
            return DressingFixture.Look(c);
        }

        var looks = Enumerable.Range(0, 3).Select(LookOf).ToArray();

        Assert.Equal(looks, Enumerable.Range(0, 3).Select(LookOf));
        Assert.Equal(3, looks.Distinct().Count());
    }

    [Fact]
    public void A_dressed_character_owns_its_body_materials_so_tinting_it_leaves_the_outfit_alone()
    {
        using var f = new DressingFixture();
        var c = f.Spawn();

        c.Initialize(1);
        c.character!.Materials[1].Color = Color.Black;

        // The tint was applied to slot 1, the shirt. Were the material shared, every later wearer
        // of outfit 1 would get a black shirt.
        Assert.NotSame(f.Outfits[1].shirt, c.character.MaterialForDrawing(1));
        Assert.NotEqual(Color.Black, f.Outfits[1].shirt!.Color);
    }

    [Theory]
    [InlineData(true, "Player", 2)]
    [InlineData(false, "Match", 1)]
    public void At_creation_the_stored_index_picks_the_outfit(bool player, string key, int stored)
    {
        using var f = new DressingFixture();
        // The user wears the last outfit, out of the way of the rival's turns through the others.
        f.Host.Store.SetInt("Player", 2);
        // For the user's case this overwrites the 2 set above; for the rival's case both keys are
        // in the store.
        f.Host.Store.SetInt(key, stored);
        var m = f.Template.GetComponent<ModifyOutfit>()!;
        m.dontUpdateOnAwake = false;
        m.player = player;

        var c = f.Spawn();

        Assert.Equal(f.Outfits[stored].shirt!.Color, c.character!.MaterialForDrawing(1)!.Color);
    }

    [Theory]
    [InlineData(0)] // an empty store: both indices are 0
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void A_rival_never_wears_the_users_outfit_and_successive_rivals_differ(int userIndex)
    {
        using var f = new DressingFixture();
        if (userIndex != 0) f.Host.Store.SetInt("Player", userIndex);
        var m = f.Template.GetComponent<ModifyOutfit>()!;
        m.dontUpdateOnAwake = false;
        // Index 0 is never written, so that case also covers a missing key. The player flag is set
        // on the template before Spawn because the copy dresses itself while it is being created.
        string Dressed(bool player, int match)
        {
            if (match != 0) f.Host.Store.SetInt("Match", match);
            m.player = player;
            return DressingFixture.Look(f.Spawn());
        }

        var user = Dressed(true, 0);
        // The user takes one of the three outfits, leaving two for the rivals. User index 7 wraps
        // to outfit 1, so the rivals must avoid the wrapped outfit and not merely the raw number.
        var rivals = Enumerable.Range(0, 6).Select(match => Dressed(false, match)).ToArray();

        Assert.DoesNotContain(user, rivals);
        // Zipping the list with itself shifted by one compares matches 0 and 1, then 1 and 2, up
        // to 4 and 5. Rivals further apart may look alike.
        Assert.All(rivals.Zip(rivals.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void With_dont_update_on_awake_the_template_materials_stay_shared()
    {
        using var f = new DressingFixture();

        var c = f.Spawn();

        Assert.Equal(f.TemplateMaterials, Enumerable.Range(0, 4).Select(i => c.character!.MaterialForDrawing(i)));
    }
}
