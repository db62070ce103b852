using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>
/// Dresses a character in the outfit its index stands for: the user's player by the chosen character,
/// a rival (the match opponent by the opponent counter, bracket figures by their slots) among the outfits the
/// user is not wearing, shop mannequins by their callers.
/// </summary>
public sealed class ModifyOutfit : Component
{
    /// <summary>Body renderer; its material list holds trousers, shirt, skin and shoes at the slots below.</summary>
    [RequiredReference] public MeshRenderer? character;
    public MeshRenderer? racket;
    public MeshRenderer[] hatRenderers = [];
    public SceneObject? glasses;
    public SceneObject[] hats = [];
    public SceneObject[] hair = [];
    public SceneObject? skirt;
    public int rendererPantsIndex = 0;
    public int rendererShirtIndex = 1;
    public int rendererSkinIndex = 2;
    public int rendererShoesIndex = 3;
    public bool player;
    public bool dontUpdateOnAwake;

    protected override void OnCreate()
    {
        if (dontUpdateOnAwake) return;
        if (player) Initialize(PlayerProfile.Get(StoredKeys.Player));
        else InitializeRival(PlayerProfile.Get(StoredKeys.Match));
    }

    /// <summary>Dresses a rival of this index: the same index gives the same look on court and in the bracket, never the user's.</summary>
    public void InitializeRival(int index) => Initialize(Outfit.RivalNumber(Host.Resources, index, PlayerProfile.Get(StoredKeys.Player)));

    /// <summary>Puts on the outfit of this index (wrapping past the last outfit) and takes own material copies.</summary>
    public void Initialize(int index)
    {
        var outfit = Outfit.ForIndex(Host.Resources, index);
        if (outfit != null) Apply(outfit);
        SetOutfit(false);
    }

    /// <summary>
    /// Re-applies the body's material list: the shared assets when <paramref name="editor"/> is true, this
    /// character's own copies otherwise, so tinting one character leaves the others alone.
    /// </summary>
    public void SetOutfit(bool editor)
    {
        if (editor) character!.SharedMaterials = character.SharedMaterials;
        else character!.Materials = character.Materials;
    }

    private void Apply(Outfit outfit)
    {
        var body = character!.SharedMaterials;
        SetSlot(body, rendererPantsIndex, outfit.pants);
        SetSlot(body, rendererShirtIndex, outfit.shirt);
        SetSlot(body, rendererSkinIndex, outfit.skin);
        SetSlot(body, rendererShoesIndex, outfit.shoes);
        character.SharedMaterials = body;

        if (racket != null && outfit.racket != null) racket.SharedMaterial = outfit.racket;
        if (outfit.hatMat != null)
            foreach (var r in hatRenderers) r.SharedMaterial = outfit.hatMat;

        ShowOnly(hats, outfit.hatType);
        ShowOnly(hair, outfit.hairType);
        if (outfit.hair != null)
            foreach (var h in hair)
                foreach (var r in h.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.SharedMaterial = outfit.hair;

        glasses?.SetActive(outfit.glasses);
        skirt?.SetActive(outfit.female);
    }

    private static void SetSlot(Material[] list, int slot, Material? material)
    {
        if (material != null && slot >= 0 && slot < list.Length) list[slot] = material;
    }

    /// <summary>Shows the variant at <paramref name="type"/>; an index outside the list shows none (bare head).</summary>
    private static void ShowOnly(SceneObject[] variants, int type)
    {
        for (var i = 0; i < variants.Length; i++) variants[i].SetActive(i == type);
    }
}
