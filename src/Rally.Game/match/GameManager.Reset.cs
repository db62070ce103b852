using Rally.Engine;

namespace Rally.Game.Match;

public sealed partial class GameManager
{
    // Started at every point, serve and match end: each made with the controller, kept and started anew, so play
    // makes no new sequences.
    [NotCopied] private ResetSteps? resetSteps;
    [NotCopied] private DoneSteps? doneSteps;
    [NotCopied] private OpponentServeSteps? opponentServeSteps;
    [NotCopied] private DiamondLabelSteps? diamondLabelSteps;

    public GameManager()
    {
        resetSteps = new ResetSteps(this);
        doneSteps = new DoneSteps(this);
        opponentServeSteps = new OpponentServeSteps(this);
        diamondLabelSteps = new DiamondLabelSteps(this);
    }

    /// <summary>After every point: cut scene, crowd reaction, a power-up chance, match point or the end, next server.</summary>
    internal IEnumerator<Wait> CheckAndReset(bool wonPoint)
    {
        var steps = StepSequence.Reuse(ref resetSteps, this, static m => new ResetSteps(m));
        steps.wonPoint = wonPoint;
        return steps;
    }

    /// <summary>The match is decided: leave the result for the next scene and go there.</summary>
    internal IEnumerator<Wait> Done(bool wonMatch)
    {
        var steps = StepSequence.Reuse(ref doneSteps, this, static m => new DoneSteps(m));
        steps.wonMatch = wonMatch;
        return steps;
    }

    /// <summary>The opponent's serve: a count-down, the serve swing, then a new ball played toward the user.</summary>
    internal IEnumerator<Wait> OpponentServe() => StepSequence.Reuse(ref opponentServeSteps, this, static m => new OpponentServeSteps(m));

    private sealed class ResetSteps(GameManager m) : StepSequence
    {
        public bool wonPoint;

        protected override Wait? RunStep(int step)
        {
            switch (step)
            {
                case 0:
                    m.resetting = true;
                    if (m.bonus)
                    {
                        m.StartSequence(m.BonusDone());
                        return null;
                    }
                    m.player!.target = AtCentreLine(m.player.Transform.Position);
                    m.player.rangeCircle!.SetBool("Show", false);
                    m.opponent!.target = AtCentreLine(m.opponent.Transform.Position);
                    if (m.ballScript.IsAlive() && !m.ballScript!.inactive) m.ballScript.inactive = true;
                    return Wait.Seconds(0.75f);

                case 1:
                    m.opponent!.SceneObject.SetActive(false);
                    m.goalCutScene!.SetActive(true);
                    m.playerAnimations!.SetInteger("Type", m.Random.Range(0, 6));
                    m.opponentAnimations!.SetInteger("Type", m.Random.Range(0, 6));
                    m.opponentScore!.Text = Decimal(m.opponentPoints);
                    m.playerScore!.Text = Decimal(m.playerPoints);
                    m.opponentPointsLabel!.Text = Decimal(m.opponentPoints);
                    m.playerPointsLabel!.Text = Decimal(m.playerPoints);
                    m.SetConfetti(true);
                    return Wait.Seconds(6.25f);

                case 2:
                    m.opponent!.SceneObject.SetActive(true);
                    m.goalCutScene!.SetActive(false);
                    if (wonPoint)
                    {
                        m.visitors!.Cheer();
                        m.playerPointsAnim!.SetTrigger("Effect");
                        m.scorePointAudio!.Play();
                    }
                    else
                    {
                        m.visitors!.Disbelief();
                        m.opponentPointsAnim!.SetTrigger("Effect");
                        m.losePointAudio!.Play();
                    }
                    return Wait.Seconds(1f / 6f);

                case 3:
                    m.Scenes.FindObjectOfType<PowerupBallSpawner>()?.RandomSpawn();
                    return Wait.Seconds(0.25f);

                case 4:
                    if (m.playerPoints >= m.pointsToWin)
                    {
                        m.StartSequence(m.Done(true));
                        ContinueAt(7);
                        return Wait.Seconds(1f);
                    }
                    if (m.opponentPoints >= m.pointsToWin)
                    {
                        m.StartSequence(m.Done(false));
                        ContinueAt(7);
                        return Wait.Seconds(1f);
                    }
                    if (m.playerPoints == m.pointsToWin - 1 || m.opponentPoints == m.pointsToWin - 1) return Wait.Seconds(0.5f);
                    ContinueAt(7);
                    return Wait.Seconds(1f);

                case 5:
                    m.matchPoint!.SetTrigger("Show");
                    m.matchPointAudio!.Play();
                    return Wait.Seconds(0.5f);

                case 6:
                    return Wait.Seconds(1f);

                case 7:
                    m.SetConfetti(false);
                    if (m.playerServeOnly)
                    {
                        m.player!.showBar = true;
                    }
                    else if (m.playerServe)
                    {
                        m.player!.showBar = true;
                        m.playerServe = false;
                    }
                    else
                    {
                        m.StartSequence(m.OpponentServe());
                        m.playerServe = true;
                    }
                    return Wait.Seconds(1f);

                default:
                    m.resetting = false;
                    return null;
            }
        }
    }

    private sealed class DoneSteps(GameManager m) : StepSequence
    {
        public bool wonMatch;

        protected override Wait? RunStep(int step)
        {
            if (step == 0)
            {
                m.transition!.SetTrigger("transition");
                m.cameraZoom!.SetTrigger("zoom");
                return Wait.Seconds(0.25f);
            }
            var record = new SceneObject("MatchInfo");
            var info = record.AddComponent<MatchInfo>();
            info.won = wonMatch;
            info.scoreText = Decimal(m.playerPoints) + " - " + Decimal(m.opponentPoints);
            if (wonMatch) loadSuccess = true;
            SceneObject.KeepAcrossLoads(record);
            m.Scenes.Load(m.winScene);
            return null;
        }
    }

    private sealed class OpponentServeSteps(GameManager m) : StepSequence
    {
        protected override Wait? RunStep(int step)
        {
            switch (step)
            {
                case 0:
                    m.countDown!.SetTrigger("Countdown");
                    return Wait.Seconds(3f);

                case 1:
                    m.StartSequence(m.opponent!.JustHit());
                    m.opponent.anim!.SetTrigger("Serve");
                    return Wait.Seconds(0.28f);

                default:
                    m.Serve();
                    m.opponent!.HitBall(true, m.opponentSpawnPos);
                    return null;
            }
        }
    }
}
