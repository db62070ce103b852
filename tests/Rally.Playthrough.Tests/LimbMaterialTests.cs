/*
 * Changes the materials of a crowd visitor's body or limb in a running match, lets a frame pass,
 * and checks that each limb again draws with the body material of its slot.
 */
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Profile;

namespace Rally.Playthrough.Tests;

/// <summary>The crowd's limbs wear their body's slots however the body is dressed, and nothing else.</summary>
public class LimbMaterialTests
{
    private static void AssertLimbsWearTheirSlots(MeshRenderer body)
    {
        var limbs = body.SceneObject.GetComponentsInChildren<BodyPartMaterial>();
        // Without this, a body with no limbs would pass the loop unchecked.
        Assert.NotEmpty(limbs);
        foreach (var limb in limbs)
            Assert.Same(body.MaterialForDrawing(limb.slot), limb.GetComponent<MeshRenderer>()!.MaterialForDrawing(0));
    }

    [Theory]
    [InlineData("dressed")]
    [InlineData("copied")]
    [InlineData("limb given another")]
    [InlineData("limb copied")]
    [InlineData("dressed while away")]
    public void Limbs_follow_the_body_after_the_frame(string change)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene");
        session.RunHeadless(5);
        var visitors = session.Host.Scenes.FindObjectsOfType<Visitor>();
        var body = visitors[0].rend!;
        var limb = body.SceneObject.GetComponentInChildren<BodyPartMaterial>()!;
        // One separate material per slot, so Assert.Same can tell a limb wearing the wrong slot.
        var outfit = Enumerable.Range(0, body.MaterialCount).Select(i => new Material(new Color(0.1f * i, 0.5f, 0.2f), $"outfit {i}")).ToArray();

        switch (change)
        {
            case "dressed": body.SharedMaterials = outfit; break;
            // Reading the property is the whole change in this case, so the discarded read must
            // stay.
            case "copied": _ = body.Materials; break;
            case "limb given another": limb.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Color.Red); break;
            case "limb copied": _ = limb.GetComponent<MeshRenderer>()!.Material; break;
            case "dressed while away":
                limb.SceneObject.SetActive(false);
                body.SharedMaterials = outfit;
                // The frame passes while the limb is inactive, so it has to catch up after it is
                // switched back on.
                session.RunHeadless(1);
                limb.SceneObject.SetActive(true);
                break;
        }
        session.RunHeadless(1);

        AssertLimbsWearTheirSlots(body);
        // Covers both "dressed" cases; agreeing with the body is not enough there, the limb must
        // show the new outfit.
        if (change.StartsWith("dressed")) Assert.Same(outfit[limb.slot], limb.GetComponent<MeshRenderer>()!.MaterialForDrawing(0));
        // The second visitor was never touched and must still match its own body.
        AssertLimbsWearTheirSlots(visitors[1].rend!);
    }
}
