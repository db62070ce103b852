using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.UI;

namespace Rally.Game.Match;

public sealed partial class GameManager
{
    /// <summary>After every point: cut scene, crowd reaction, a power-up chance, match point or the end, next server.</summary>
    internal IEnumerator<Wait> CheckAndReset(bool wonPoint)
    {
        resetting = true;
        skipRequested = false;
        // The spent ball counts for nothing more, wherever it rolls.
        if (ballScript.IsAlive() && !ballScript!.inactive) ballScript.inactive = true;
        if (bonus)
        {
            bonusBallsPlayed++;
            if (bonusBallsPlayed >= bonusBalls)
            {
                StartSequence(BonusDone());
                yield break;
            }
            StartSequence(NextBonusBall());
            yield break;
        }
        player!.target = AtCentreLine(player.Transform.Position);
        player.rangeCircle!.SetBool(ReachRingParameters.Show, false);
        opponent!.target = AtCentreLine(opponent.Transform.Position);
        // The call has its moment, whatever the pace: then the after-point scene takes the screen.
        yield return Wait.Seconds(0.75f);
        umpire?.Hide();

        // From here on a tap or a key cuts the rest of the after-point scene short.
        skipOffered = true;
        opponent.SceneObject.SetActive(false);
        // The spent ball leaves the court while the cut scene covers it.
        if (ballScript.IsAlive()) Destroy(ballScript!.SceneObject);
        goalCutScene!.SetActive(true);
        playerAnimations!.SetInteger(CelebrationParameters.Type, Random.Range(0, 6));
        opponentAnimations!.SetInteger(CelebrationParameters.Type, Random.Range(0, 6));
        opponentScore!.Text = Decimal(opponentPoints);
        playerScore!.Text = Decimal(playerPoints);
        opponentPointsLabel!.Text = Decimal(opponentPoints);
        playerPointsLabel!.Text = Decimal(playerPoints);
        // Confetti only rains for the user's points.
        SetConfetti(wonPoint);
        for (var left = Paced(6.25f); left > 0f && !skipRequested; left -= Time.DeltaTime) yield return Wait.Frame;

        opponent.SceneObject.SetActive(true);
        goalCutScene.SetActive(false);
        if (wonPoint)
        {
            visitors!.Cheer();
            playerPointsAnim!.SetTrigger(MotionTriggers.Effect);
            scorePointAudio!.Play();
        }
        else
        {
            visitors!.Disbelief();
            opponentPointsAnim!.SetTrigger(MotionTriggers.Effect);
            losePointAudio!.Play();
        }
        for (var left = Paced(1f / 6f); left > 0f && !skipRequested; left -= Time.DeltaTime) yield return Wait.Frame;

        Scenes.FindObjectOfType<PowerupBallSpawner>()?.RandomSpawn();
        for (var left = Paced(0.25f); left > 0f && !skipRequested; left -= Time.DeltaTime) yield return Wait.Frame;

        if (playerPoints >= pointsToWin || opponentPoints >= pointsToWin)
        {
            // The user's win is taken when both sides have reached the target.
            skipOffered = false;
            StartSequence(Done(playerPoints >= pointsToWin));
            yield return Wait.Seconds(1f);
        }
        else if (playerPoints == pointsToWin - 1 || opponentPoints == pointsToWin - 1)
        {
            for (var left = Paced(0.5f); left > 0f && !skipRequested; left -= Time.DeltaTime) yield return Wait.Frame;
            matchPoint!.SetTrigger(MotionTriggers.Show);
            matchPointAudio!.Play();
            for (var left = Paced(1.5f); left > 0f && !skipRequested; left -= Time.DeltaTime) yield return Wait.Frame;
        }
        else
        {
            for (var left = Paced(1f); left > 0f && !skipRequested; left -= Time.DeltaTime) yield return Wait.Frame;
        }

        SetConfetti(false);
        var servesBefore = serves;
        if (playerServeOnly)
        {
            player.showBar = true;
        }
        else if (playerServe)
        {
            player.showBar = true;
            playerServe = false;
        }
        else
        {
            StartSequence(OpponentServe());
            playerServe = true;
        }
        if (player.showBar) skipOffered = false;
        // A serve struck at once may end its point within the second: the reset must be over by then.
        for (var left = 1f; left > 0f && serves == servesBefore; left -= Time.DeltaTime) yield return Wait.Frame;

        resetting = false;
    }

    /// <summary>The match is decided: leave the result for the next scene and go there.</summary>
    internal IEnumerator<Wait> Done(bool wonMatch)
    {
        transition!.SetTrigger(MotionTriggers.Transition);
        cameraZoom!.SetTrigger(CameraZoomParameters.Zoom);
        yield return Wait.Seconds(0.25f);

        var record = new SceneObject("MatchInfo");
        var info = record.AddComponent<MatchInfo>();
        info.won = wonMatch;
        info.scoreText = Decimal(playerPoints) + " - " + Decimal(opponentPoints);
        if (wonMatch) loadSuccess = true;
        SceneObject.KeepAcrossLoads(record);
        Scenes.Load(winScene);
    }

    /// <summary>
    /// The opponent's serve: a count-down (none before a second serve, nor with "Quick points", which only pauses a
    /// moment), the serve swing, then a new ball played toward the user.
    /// </summary>
    internal IEnumerator<Wait> OpponentServe(bool secondServe = false)
    {
        if (!secondServe)
        {
            // The tap that skipped the after-point scene must not skip the count-down too.
            skipRequested = false;
            skipOffered = true;
            if (!quickPoints) countDown!.SetTrigger(CountdownParameters.Countdown);
            for (var left = Paced(3f); left > 0f && !skipRequested; left -= Time.DeltaTime) yield return Wait.Frame;
            skipOffered = false;
            skipRequested = false;
            // A skipped count-down leaves the screen with the numbers.
            if (countDown!.Controller?.DefaultState is { } idle && countDown.CurrentState != idle.Name) countDown.Play(idle.Name);
        }

        StartSequence(opponent!.JustHit());
        opponent.anim!.SetTrigger(FigureParameters.Serve);
        yield return Wait.Seconds(0.28f);

        Serve();
        opponent.Serve(opponentSpawnPos, secondServe);
    }
}
