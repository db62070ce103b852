using System.Numerics;
using Rally.Content.Characters;
using Rally.Content.Shell;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Content.Scenes;

/// <summary>
/// The people of a match scene: the crowd on the far stand (behind the opponent, in the middle of the view),
/// the referee in the chair turning with the ball, and a few fixed figures at the court side.
/// </summary>
public static class MatchCrowd
{
    // The far stand's tiers, as the arena builds them.
    private const int Tiers = 5;
    private const float FirstTierZ = 7.6f, TierDepth = 0.7f, TierRise = 0.42f;
    private const float SeatSpace = 0.55f;

    public static VisitorSpawner Build(CharacterContent characters, Transform refereeSeat)
    {
        var crowd = new SceneObject("Crowd");
        var spawner = crowd.AddComponent<VisitorSpawner>();
        spawner.visitor = characters.Visitor;
        // The graphics quality decides how full the stand is; the lowest tiers fill first.
        var (filledTiers, seats) = QualityLevels.Crowd(EngineHost.Current.Quality.Level);
        var rowStartX = (seats - 1) * SeatSpace * 0.5f;
        spawner.rows = Enumerable.Range(0, Math.Min(Tiers, filledTiers)).Select(tier =>
        {
            var row = new SceneObject("Row " + tier, crowd.Transform).Transform;
            row.Position = new Vector3(rowStartX - (tier % 2) * SeatSpace * 0.5f, (tier + 1) * TierRise + 0.12f, FirstTierZ + tier * TierDepth + TierDepth * 0.4f);
            return row;
        }).ToArray();
        spawner.numRow = seats;
        spawner.space = SeatSpace;
        spawner.randomPos = 0.06f;
        spawner.rotation = Vector3.Zero;
        spawner.kidSize = 0.72f;
        spawner.kidOffset = 0.02f;
        var m = characters.Materials;
        spawner.pants = m.Pants;
        spawner.shirts = m.Shirts;
        spawner.skinTones = m.Skin;
        spawner.shoes = m.Shoes;
        spawner.hats = m.Hats;

        BuildReferee(characters, refereeSeat);
        BuildCourtside(characters);
        return spawner;
    }

    private static void BuildReferee(CharacterContent characters, Transform seat)
    {
        // The turning object looks at the ball with its forward axis; figures face their -z, so the figure sits turned round in it.
        var referee = new SceneObject("Referee");
        referee.Transform.Position = seat.Position;
        referee.Transform.Rotation = seat.Rotation;
        referee.AddComponent<RotateReferee>();
        var figure = SceneObject.Instantiate(characters.AudienceFigures(1)[0], seat.Position, seat.Rotation, referee.Transform);
        figure.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 180f, 0f));
        figure.SetActive(true);
    }

    /// <summary>Ball kids at the net posts and behind the far baseline, placed by the audience pool.</summary>
    private static void BuildCourtside(CharacterContent characters)
    {
        var spots = new[] { new Vector3(-2.5f, 0f, 0.5f), new Vector3(2.1f, 0f, -0.6f), new Vector3(-2.6f, 0f, 5.6f), new Vector3(2.6f, 0f, 5.6f) };
        var pool = new SceneObject("Audience").AddComponent<AudiencePool>();
        pool.figureTemplates = characters.AudienceFigures(spots.Length);
        pool.spawnPos = spots.Select((p, k) =>
        {
            var marker = new SceneObject("Audience spot " + k, pool.Transform).Transform;
            marker.Position = p;
            return marker;
        }).ToArray();
    }
}
