using System.Numerics;

namespace Rally.Game.Race;

// The vehicle's motion: a body on two sprung wheels, moved in the x-y plane at the fixed physics step. The wheels
// feel the track by sphere casts; the body's shell is swept along each step's motion, so no speed carries it
// through the track.
public sealed partial class CarController
{
    private const float Gravity = 9.81f;
    /// <summary>The body's resistance to turning, for a mass of 1 (a box of about 2.4 m by 1 m).</summary>
    private const float Inertia = 0.6f;
    private const float Grip = 1.3f;
    private const float BrakeDeceleration = 14f;
    private const float ReverseAcceleration = 4f;
    private const float ReverseSpeed = 5f;
    private const float RollingResistance = 0.25f;
    private const float Skin = 0.004f;
    private const int ShellParts = 4;

    private void Simulate(CarInput input, bool parked, float dt)
    {
        var forward = Forward;
        var up = Up;
        var force = new Vector2(0f, -Gravity);
        var torque = 0f;
        wheelsDown = 0;
        for (var w = 0; w < 2; w++)
        {
            var mount = position + forward * (w == 0 ? -WheelOffset : WheelOffset) + up * MountHeight;
            if (!Host.Physics.SphereCast(new Vector3(mount, 0f), WheelRadius, new Vector3(-up, 0f), SuspensionLength, out var hit))
            {
                compression[w] = 0f;
                extension[w] = SuspensionLength;
                continue;
            }
            wheelsDown++;
            var squeeze = SuspensionLength - hit.Distance;
            var push = MathF.Max(0f, Spring * squeeze + Damper * (squeeze - compression[w]) / dt);
            compression[w] = squeeze;
            extension[w] = hit.Distance;

            var normal = new Vector2(hit.Normal.X, hit.Normal.Y);
            var arm = new Vector2(hit.Point.X, hit.Point.Y) - position;
            var tangent = new Vector2(normal.Y, -normal.X);
            if (Vector2.Dot(tangent, forward) < 0f) tangent = -tangent;
            var rolling = Vector2.Dot(velocity + spin * new Vector2(-arm.Y, arm.X), tangent);
            var drive = 0.5f * Drive(input, parked, rolling);
            var grip = Grip * push;
            drive = Math.Clamp(drive, -grip, grip);

            // The spring turns the body; the drive pushes at the axle, so braking and throttle do not flip it end over end.
            var spring = normal * push;
            var axle = mount - position;
            var traction = tangent * drive;
            force += spring + traction;
            torque += arm.X * spring.Y - arm.Y * spring.X + axle.X * traction.Y - axle.Y * traction.X;
        }

        if (wheelsDown == 0)
        {
            // In the air the driver turns the body, up to the vehicle's turn rate; a faster spin from a kicker decays.
            if (input.Tilt != 0f)
            {
                var limit = tuning.AirTurnRate;
                spin = Math.Clamp(spin + input.Tilt * tuning.AirTurnAcceleration * dt, MathF.Min(-limit, spin), MathF.Max(limit, spin));
            }
            spin *= 1f / (1f + 0.3f * dt);
        }
        else
        {
            if (wasAirborne) spin *= tuning.LandingSpinKept;
            torque += input.Tilt * tuning.AirTurnAcceleration * 0.2f * Inertia;
            spin *= 1f / (1f + tuning.UprightPull * dt);
        }
        wasAirborne = wheelsDown == 0;

        velocity += force * dt;
        spin += torque / Inertia * dt;
        angle += spin * dt;
        Move(velocity * dt);
        Depenetrate();
    }

    /// <summary>The push along the track a wheel gives, per unit of mass.</summary>
    private float Drive(CarInput input, bool parked, float rolling)
    {
        if (parked) return -rolling * 6f;
        if (input.Throttle > 0f) return tuning.Acceleration * input.Throttle * (1f - Math.Clamp(rolling / tuning.TopSpeed, 0f, 1f));
        if (input.Brake > 0f)
            return rolling > 0.5f
                ? -BrakeDeceleration * input.Brake
                : -ReverseAcceleration * input.Brake * (1f - Math.Clamp(-rolling / ReverseSpeed, 0f, 1f));
        return -rolling * RollingResistance;
    }

    /// <summary>Sweeps the shell along the motion; at a touch it stops against the surface and slides along it.</summary>
    private void Move(Vector2 delta)
    {
        roofTouched = false;
        shellTouched = false;
        for (var pass = 0; pass < 3; pass++)
        {
            var length = delta.Length();
            if (length < 1e-6f) return;
            var best = 1f;
            var normal = Vector2.Zero;
            var roof = false;
            for (var p = 0; p < ShellParts; p++)
            {
                var (centre, radius) = ShellPart(p);
                if (!Host.Physics.SphereCast(new Vector3(centre, 0f), radius, new Vector3(delta, 0f), length, out var hit)) continue;
                var share = hit.Distance / length;
                if (share >= best) continue;
                best = share;
                normal = new Vector2(hit.Normal.X, hit.Normal.Y);
                roof = p == ShellParts - 1;
            }
            position += delta * best;
            if (best >= 1f) return;
            Touch(normal, roof);
            var rest = delta * (1f - best);
            var into = Vector2.Dot(rest, normal);
            delta = into < 0f ? rest - into * normal : rest;
        }
    }

    /// <summary>A shell that turned into the track is pushed back out.</summary>
    private void Depenetrate()
    {
        for (var p = 0; p < ShellParts; p++)
        {
            var (centre, radius) = ShellPart(p);
            if (!Host.Physics.SpherePenetration(new Vector3(centre, 0f), radius, out var n, out var depth)) continue;
            var normal = new Vector2(n.X, n.Y);
            position += normal * depth;
            Touch(normal, p == ShellParts - 1);
        }
    }

    /// <summary>The shell met the track: what moved into it stops, and the spin is soaked up.</summary>
    private void Touch(Vector2 normal, bool roof)
    {
        position += normal * Skin;
        var into = Vector2.Dot(velocity, normal);
        if (into < 0f) velocity -= into * normal;
        velocity *= 0.98f;
        spin *= 0.6f;
        shellTouched = true;
        roofTouched |= roof;
    }

    /// <summary>The shell's spheres: the two wheel stops, the body, and last the cab.</summary>
    private (Vector2 Centre, float Radius) ShellPart(int part)
    {
        var forward = Forward;
        var up = Up;
        return part switch
        {
            0 => (position - forward * WheelOffset + up * (MountHeight - 0.15f), WheelRadius),
            1 => (position + forward * WheelOffset + up * (MountHeight - 0.15f), WheelRadius),
            2 => (position, BodyRadius),
            _ => (position + up * RoofHeight, RoofRadius),
        };
    }
}
