using Rally.Engine;

namespace Rally.Game.Players;

// The character's data names these fields and the content and the character loader fill some of them, but play
// reads none: they are kept apart so that what the player does is all in the other files.
public partial class Player
{
    public float ballMoveSpeed;
    public Transform? ballPosition;
    public Animator? comboLabel;
    public TextLabel? comboNumberLabel;
    public Animator? shootTip;
    [NotCopied] public bool buttonRight;
    [NotCopied] public bool buttonLeft;
    public float lastDist;
}
