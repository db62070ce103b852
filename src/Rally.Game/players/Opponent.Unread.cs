namespace Rally.Game.Players;

// The character's data names this field, but play never reads it: it is kept apart from what the opponent does.
public partial class Opponent
{
    public float lastDist;
}
