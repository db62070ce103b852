using Rally.Engine;

namespace Rally.Game.Match;

public sealed partial class GameManager
{
    /// <summary>After every point: cut scene, crowd reaction, a power-up chance, match point or the end, next server.</summary>
    internal IEnumerator<Wait> CheckAndReset(bool wonPoint)
    {
        resetting = true;
        if (bonus)
        {
            StartSequence(BonusDone());
            yield break;
        }
        player!.target = AtCentreLine(player.Transform.Position);
        player.rangeCircle!.SetBool("Show", false);
        opponent!.target = AtCentreLine(opponent.Transform.Position);
        if (ballScript.IsAlive() && !ballScript!.inactive) ballScript.inactive = true;
        yield return Wait.Seconds(0.75f);

        opponent.SceneObject.SetActive(false);
        goalCutScene!.SetActive(true);
        playerAnimations!.SetInteger("Type", Random.Range(0, 6));
        opponentAnimations!.SetInteger("Type", Random.Range(0, 6));
        opponentScore!.Text = Decimal(opponentPoints);
        playerScore!.Text = Decimal(playerPoints);
        opponentPointsLabel!.Text = Decimal(opponentPoints);
        playerPointsLabel!.Text = Decimal(playerPoints);
        SetConfetti(true);
        yield return Wait.Seconds(6.25f);

        opponent.SceneObject.SetActive(true);
        goalCutScene.SetActive(false);
        if (wonPoint)
        {
            visitors!.Cheer();
            playerPointsAnim!.SetTrigger("Effect");
            scorePointAudio!.Play();
        }
        else
        {
            visitors!.Disbelief();
            opponentPointsAnim!.SetTrigger("Effect");
            losePointAudio!.Play();
        }
        yield return Wait.Seconds(1f / 6f);

        Scenes.FindObjectOfType<PowerupBallSpawner>()?.RandomSpawn();
        yield return Wait.Seconds(0.25f);

        if (playerPoints >= pointsToWin || opponentPoints >= pointsToWin)
        {
            // The user's win is taken when both sides have reached the target.
            StartSequence(Done(playerPoints >= pointsToWin));
            yield return Wait.Seconds(1f);
        }
        else if (playerPoints == pointsToWin - 1 || opponentPoints == pointsToWin - 1)
        {
            yield return Wait.Seconds(0.5f);
            matchPoint!.SetTrigger("Show");
            matchPointAudio!.Play();
            yield return Wait.Seconds(0.5f);
            yield return Wait.Seconds(1f);
        }
        else
        {
            yield return Wait.Seconds(1f);
        }

        SetConfetti(false);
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
        yield return Wait.Seconds(1f);

        resetting = false;
    }

    /// <summary>The match is decided: leave the result for the next scene and go there.</summary>
    internal IEnumerator<Wait> Done(bool wonMatch)
    {
        transition!.SetTrigger("transition");
        cameraZoom!.SetTrigger("zoom");
        yield return Wait.Seconds(0.25f);

        var record = new SceneObject("MatchInfo");
        var info = record.AddComponent<MatchInfo>();
        info.won = wonMatch;
        info.scoreText = Decimal(playerPoints) + " - " + Decimal(opponentPoints);
        if (wonMatch) loadSuccess = true;
        SceneObject.KeepAcrossLoads(record);
        Scenes.Load(winScene);
    }

    /// <summary>The opponent's serve: a count-down, the serve swing, then a new ball played toward the user.</summary>
    internal IEnumerator<Wait> OpponentServe()
    {
        countDown!.SetTrigger("Countdown");
        yield return Wait.Seconds(3f);

        StartSequence(opponent!.JustHit());
        opponent.anim!.SetTrigger("Serve");
        yield return Wait.Seconds(0.28f);

        Serve();
        opponent.HitBall(true, opponentSpawnPos);
    }
}
