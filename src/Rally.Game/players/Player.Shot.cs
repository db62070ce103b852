using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Players;

public partial class Player
{
    /// <summary>Bar level above which a serve plays the power-serve animation.</summary>
    private const float PowerServeLevel = 0.8f;

    /// <summary>Bar level above which a serve wins a diamond outside bonus matches.</summary>
    private const float DiamondLevel = 0.95f;

    /// <summary>
    /// A press freezes the ball; the first frame the swipe is more than <see cref="dragDistance"/> pixels from
    /// where it went down strikes. Releasing earlier, or holding past <see cref="maxDragTime"/>, cancels.
    /// </summary>
    private void Shoot()
    {
        var p = new Vector3(strokes.Position, 0f);
        if (strokes.Down && shoot)
        {
            canShoot = true;
            lastFillAmount = showBar ? BarLevel : -1f;
            startPos = p;
            startTime = Time.GameTime;
            var body = ball.IsAlive() ? ball!.SceneObject.GetComponent<RigidBody>() : null;
            if (body != null)
            {
                startVelocity = body.Velocity;
                body.IsKinematic = true;
            }
        }
        else if (strokes.Held && canShoot)
        {
            if (Time.GameTime - startTime > maxDragTime) ResetShot();
            else if (Vector3.Distance(startPos, p) > dragDistance) Hit(p);
        }
        else if (strokes.Up && canShoot)
        {
            ResetShot();
        }
    }

    /// <summary>A rally ball flies on as if never touched; a cancelled serve touch changes nothing else.</summary>
    private void ResetShot()
    {
        canShoot = false;
        if (lastFillAmount >= 0f) return;
        var body = ball.IsAlive() ? ball!.SceneObject.GetComponent<RigidBody>() : null;
        if (body == null) return;
        body.IsKinematic = false;
        body.Velocity = startVelocity;
    }

    private void Hit(Vector3 currentPos)
    {
        var serving = lastFillAmount >= 0f;
        if (serving)
        {
            manager?.Serve();
            showBar = false;
        }
        else
        {
            anim?.SetTrigger(FigureParameters.HitRight);
            randomPitch?.Set();
            hitAudio?.Play();
            if (ToggleSwitch.VibrationOn) Host.Platform.Vibrate();
        }

        BreakRacketInBonus();

        if (cameraMovement != null && !cameraMovement.Enabled)
        {
            cameraMovement.Enabled = true;
            startPanel?.SetTrigger(MotionTriggers.Hide);
            gamePanel?.SetActive(true);
            scoreTexts?.SetActive(true);
        }

        var aim = AimPoint(currentPos.X - startPos.X);
        var body = ball.IsAlive() ? ball!.SceneObject.GetComponent<RigidBody>() : null;
        var ballScript = ball.IsAlive() ? ball!.SceneObject.GetComponent<Ball>() : null;
        if (ballScript != null) ballScript.playerHit = true;
        manager?.NoteShot(true, aim.X, serving);

        var v = aim - Transform.Position;
        var dir = v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
        var opponentScript = opponent?.SceneObject.GetComponent<Opponent>();
        if (opponentScript != null) opponentScript.target = aim;

        arrowHolder?.LookAt(aim);
        playerArrow?.SetTrigger(MotionTriggers.Show);

        canShoot = false;
        if (serving)
        {
            if (body != null)
            {
                // The toss hangs where it was made for the swing, and leaves with it.
                body.IsKinematic = true;
                StartSequence(ServeAnim(body, dir, lastFillAmount > PowerServeLevel));
            }
        }
        else
        {
            if (body != null)
            {
                body.Velocity = dir * force + new Vector3(0f, upForce, 0f);
                body.IsKinematic = false;
            }
            if (cameraMovement != null) StartSequence(cameraMovement.Shake(0.12f, 0.5f));
        }
        StartSequence(DisableShooting());
    }

    /// <summary>A swipe to the right aims at negative x; the aim stays within the court strip, at the opponent's depth.</summary>
    private Vector3 AimPoint(float swipeDx)
    {
        var x = Math.Clamp(-swipeDx * swipeSensitivity, -moveRange, moveRange);
        return new Vector3(x, 0f, opponent != null ? opponent.Position.Z : 0f);
    }

    /// <summary>Near the end of a bonus match the racket breaks, on this and every later shot.</summary>
    private void BreakRacketInBonus()
    {
        if (manager == null || !manager.bonus) return;
        if (manager.bonusDiamonds < PlayerProfile.Get(StoredKeys.BonusMax) + 2) return;
        if (racket == null) return;
        racket.SceneObject.SetActive(false);
        if (brokenRacket != null) Instantiate(brokenRacket, racket.Position, racket.Rotation);
    }

    /// <summary>The serve swing, then the launch: 0.8 x force for an empty bar up to 1.1 x force for a full one.</summary>
    private IEnumerator<Wait> ServeAnim(RigidBody rb, Vector3 direction, bool powerShot)
    {
        anim?.SetTrigger(powerShot ? FigureParameters.PowerServe : FigureParameters.Serve);
        yield return Wait.Seconds(0.28f);
        Launch(rb, direction);
    }

    /// <summary>The end of the serve swing: the ball leaves at the bar's speed, with praise, sound and shake.</summary>
    private void Launch(RigidBody rb, Vector3 direction)
    {
        var level = lastFillAmount;
        var serveSpeed = force * 0.8f + force * level * 0.3f;
        if (rb.IsAlive()) rb.Velocity = direction * serveSpeed + new Vector3(0f, upForce, 0f);
        encouragingTexts?.ShowText(level);
        if (level > DiamondLevel && manager != null && !manager.bonus && !manager.practice)
        {
            diamondEffect?.SetTrigger(MotionTriggers.Play);
            PlayerProfile.Add(StoredKeys.Diamonds, 1);
        }
        randomPitch?.Set();
        if (serveClip != null) hitAudio?.PlayOneShot(serveClip);
        else hitAudio?.Play();
        if (rb.IsAlive()) rb.IsKinematic = false;
        if (cameraMovement != null) StartSequence(cameraMovement.Shake(0.12f, 0.5f));
    }

    /// <summary>New touches are ignored for 0.7 s after a shot.</summary>
    private IEnumerator<Wait> DisableShooting()
    {
        shoot = false;
        yield return Wait.Seconds(0.7f);
        shoot = true;
    }
}
