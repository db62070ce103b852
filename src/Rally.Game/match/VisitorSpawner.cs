/*
 * Builds the crowd once, when the component starts, and then drives its reactions. The stored
 * tournament match number sets the odds that a seat stays empty; each row is then walked seat by
 * seat, and each filled seat gets a dressed copy of the visitor object. The copies' body animators
 * collect in one list, which the cheer and groan calls run through, so a reaction requested before
 * the seats are filled reaches nobody.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Match;

/// <summary>
/// Fills the stands with randomly dressed spectators, fuller the further the tournament has gone, and makes
/// them all cheer or groan after a point.
/// </summary>
public sealed class VisitorSpawner : Behaviour
{
    [RequiredReference] public SceneObject? visitor;
    public Transform[] rows = [];
    public int numRow;
    public float space;
    public float randomPos;
    public Vector3 rotation;
    public float kidSize;
    public float kidOffset;
    public Material[] pants = [];
    public Material[] shirts = [];
    public Material[] skinTones = [];
    public Material[] shoes = [];
    public Material[] hats = [];
    [NotCopied] public int visitorChance;
    [NotCopied] public List<Animator> anims = new();

    /// <summary>
    /// One seat in this many stays empty on average: match number 0 gives 2, so half the seats
    /// fill; 3 gives 8, so seven in eight do.
    /// </summary>
    protected override void OnCreate() =>
        visitorChance = 2 * PlayerProfile.Get(StoredKeys.TournamentMatchNumber) + 2;

    protected override void OnStart()
    {
        var seatRotation = MathUtil.FromEulerDegrees(rotation);
        for (var i = 0; i < rows.Length; i++)
        {
            var rowStart = rows[i].Position;
            // Odd-indexed rows have one seat fewer: with numRow 10, the rows hold 10, 9, 10, 9.
            var seats = numRow - i % 2;
            for (var j = 0; j < seats; j++) FillSeat(rowStart, j, seatRotation);
        }
    }

    /// <summary>The draws happen in a fixed order per seat, so a seed reproduces the whole crowd.</summary>
    private void FillSeat(Vector3 rowStart, int seat, Quaternion seatRotation)
    {
        if (Random.Range(0, visitorChance) == 0) return;
        var kid = Random.Range(0, 2) == 0;
        var basePosition = kid ? rowStart + new Vector3(0f, kidOffset, 0f) : rowStart;
        var shift = Random.Range(-randomPos, randomPos);
        // Seats run from the row start towards negative x, each moved by up to randomPos either
        // way.
        var position = basePosition with { X = basePosition.X - space * seat + shift };

        var copy = Instantiate(visitor!, position, seatRotation);
        var spectator = copy.GetComponent<Visitor>()!;
        spectator.anim!.SetInteger(CrowdParameters.Type, Random.Range(0, 5));
        spectator.anim.Speed = Random.Range(0.75f, 1.2f);
        anims.Add(spectator.anim);
        spectator.eyes!.Speed = Random.Range(0.85f, 1.15f);

        Dress(spectator);
        spectator.hat!.SetActive(Random.Range(0, 3) == 0);
        if (kid) copy.Transform.LocalScale *= kidSize;
    }

    private void Dress(Visitor spectator)
    {
        var materials = spectator.rend!.SharedMaterials;
        materials[0] = Pick(pants);
        materials[1] = Pick(shirts);
        materials[2] = Pick(skinTones);
        materials[3] = Pick(shoes);
        // Only the first four slots were replaced, so the body renderer needs at least four.
        spectator.rend.SharedMaterials = materials;
        spectator.hat!.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.SharedMaterial = Pick(hats);
    }

    /// <summary>
    /// An empty array throws here, so each wardrobe list needs at least one material.
    /// </summary>
    private Material Pick(Material[] choices) => choices[Random.Range(0, choices.Length)];

    public void Cheer() => React(CrowdParameters.CheeringType, CrowdParameters.Cheer);

    public void Disbelief() => React(CrowdParameters.SadType, CrowdParameters.Sad);

    /// <summary>Each spectator draws its own strength of reaction: 0, 0.5 or 1.</summary>
    private void React(string strengthParameter, string trigger)
    {
        foreach (var a in anims)
        {
            a.SetFloat(strengthParameter, 0.5f * Random.Range(0, 3));
            a.SetTrigger(trigger);
        }
    }
}
