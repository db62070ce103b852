using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// The bodies and colliders of the running scenes, stepped at the fixed rate. Dynamic spheres are swept along their
/// motion, so a fast ball cannot pass through a thin floor or a trigger between two steps. A grid of the colliders'
/// bounds keeps each sweep to its neighbours, so the cost grows with the crowd around a ball, not with the scene.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Gap kept between a sphere and what it rests on, so a resting ball neither sinks nor rattles.</summary>
    private const float Skin = 1e-3f;
    /// <summary>A contact stays the same contact while the sphere stays this close to the surface.</summary>
    private const float ContactSlop = 2e-2f;
    private const int MaxSweepsPerStep = 4;
    /// <summary>Below this many colliders each query looks at them all: filing them in the grid would cost more than it saves.</summary>
    private const int GridFromColliders = 48;

    internal readonly List<Collider> colliders = new();
    internal readonly List<RigidBody> bodies = new();
    private readonly List<Vector3> pathPoints = new();
    private readonly List<float> pathTimes = new();
    private readonly List<PendingReport> reports = new();
    private HashSet<long> touching = new(), touchingBefore = new();
    private HashSet<long> overlapping = new(), overlappingBefore = new();
    private readonly Collision collision = new();
    private readonly ColliderGrid grid = new();
    private readonly List<int> candidates = new();
    /// <summary>Per collider, the next collider (by list index) that moves with the same body this step, or −1.</summary>
    private int[] nextPart = new int[64];
    private long nextId;
    /// <summary>Per collider (by list index): whether it takes part this step, and whether as a solid.</summary>
    private bool[] takesPartThisStep = new bool[64], solidThisStep = new bool[64];
    /// <summary>Per collider (by list index), for the trigger pass: the room it took up during the step.</summary>
    private Bounds[] stepRoom = new Bounds[64];
    /// <summary>This step's way of finding neighbours: the grid, or, among a few colliders, a look at each solid.</summary>
    private bool useGrid;
    /// <summary>Whether this step's solids are in the grid yet: they are filed when a moving body first looks for them.</summary>
    private bool solidsFiled;
    /// <summary>This step's colliders that move with a body, in list order: all a still trigger can meet.</summary>
    private readonly List<int> movingThisStep = new();

    internal PhysicsWorld(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Closing speeds below this do not bounce: the body settles instead of rattling on the spot.</summary>
    public float BounceThreshold { get; set; } = 0.5f;

    internal void Add(Collider c)
    {
        c.id = ++nextId;
        colliders.Add(c);
    }

    internal void Remove(Collider c) => colliders.Remove(c);
    internal void Add(RigidBody b) => bodies.Add(b);
    internal void Remove(RigidBody b)
    {
        b.movesThisStep = false; // a body that left carries nothing in the next step
        bodies.Remove(b);
    }

    /// <summary>The nearest collider the ray strikes within <paramref name="maxDistance"/>; triggers only when asked.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0f)) return false;
        direction /= length;
        var found = false;
        var best = maxDistance;
        var reach = Bounds.FromMinMax(Vector3.Min(origin, origin + direction * maxDistance), Vector3.Max(origin, origin + direction * maxDistance));
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((c.IsTrigger && !hitTriggers) || !reach.Intersects(c.WorldBounds) || !TakesPart(c)) continue;
            if (!c.Raycast(origin, direction, best, out var distance, out var normal) || distance > best) continue;
            best = distance;
            hit = new RaycastHit(c, origin + direction * distance, normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>
    /// The nearest solid a sphere moving from <paramref name="origin"/> along <paramref name="direction"/> touches within
    /// <paramref name="maxDistance"/> (distance 0 when it already touches). Triggers are passed through.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0f)) return false;
        var delta = direction / length * maxDistance;
        var swept = Bounds.FromMinMax(Vector3.Min(origin, origin + delta) - new Vector3(radius), Vector3.Max(origin, origin + delta) + new Vector3(radius));
        var best = 2f;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger || !swept.Intersects(c.WorldBounds) || !TakesPart(c)) continue;
            if (!c.SweepSphere(origin, delta, radius, out var fraction, out var normal) || fraction >= best) continue;
            best = fraction;
            hit = new RaycastHit(c, origin + delta * fraction - normal * radius, normal, fraction * maxDistance);
        }
        return best <= 1f;
    }

    /// <summary>How deep a sphere at <paramref name="center"/> sinks into the solids it overlaps most, and the way out.</summary>
    public bool SpherePenetration(Vector3 center, float radius, out Vector3 normal, out float depth)
    {
        normal = default;
        depth = 0f;
        var bounds = new Bounds(center, new Vector3(radius));
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger || !bounds.Intersects(c.WorldBounds) || !TakesPart(c)) continue;
            var gap = c.SignedDistance(center, out var n) - radius;
            if (gap >= -depth) continue;
            depth = -gap;
            normal = n;
        }
        return depth > 0f;
    }

    internal void Step(float dt)
    {
        if (dt <= 0f) return;
        PrepareStep();
        pathPoints.Clear();
        pathTimes.Clear();
        reports.Clear();
        (touching, touchingBefore) = (touchingBefore, touching);
        touching.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.pathCount = 0;
            if (!body.movesThisStep)
            {
                body.stepPose.Moved = false;
                continue;
            }
            body.stepPose.From(body.Transform);
            body.Integrate(Gravity, dt);
            Move(body, dt);
            body.stepPose.To(body.Transform);
            // Its parts stand somewhere new now: the bodies still to move must find them there.
            if (solidsFiled)
                for (var k = body.firstPart; k >= 0; k = nextPart[k])
                    if (solidThisStep[k]) grid.Add(k, colliders[k].WorldBounds);
        }

        (overlapping, overlappingBefore) = (overlappingBefore, overlapping);
        overlapping.Clear();
        FindTriggerEntries();
        SendReports();
    }

    /// <summary>
    /// Settles who moves this step, links each body's colliders in list order, and notes every solid (in the grid, when
    /// there are enough colliders to need it).
    /// Nothing outside the step runs until the reports go out, so what takes part cannot change before then.
    /// </summary>
    private void PrepareStep()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.firstPart = -1;
            b.movesThisStep = b.IsDynamic && TakesPart(b);
        }
        if (nextPart.Length < colliders.Count)
        {
            nextPart = new int[Math.Max(colliders.Count, nextPart.Length * 2)];
            takesPartThisStep = new bool[nextPart.Length];
            solidThisStep = new bool[nextPart.Length];
        }
        useGrid = colliders.Count >= GridFromColliders;
        solidsFiled = false;
        movingThisStep.Clear();
        // Backwards, so that pushing each collider on the front of its body's chain leaves the chain in list order.
        for (var i = colliders.Count - 1; i >= 0; i--)
        {
            var c = colliders[i];
            var body = c.AttachedBody;
            c.stepBody = body is { IsActiveAndEnabled: true } && TakesPart(body) ? body : null;
            if (c.stepBody != null)
            {
                nextPart[i] = c.stepBody.firstPart;
                c.stepBody.firstPart = i;
            }
            takesPartThisStep[i] = TakesPart(c);
            solidThisStep[i] = !c.IsTrigger && takesPartThisStep[i];
            if (takesPartThisStep[i] && c.stepBody != null) movingThisStep.Add(i);
        }
        movingThisStep.Reverse();
    }

    /// <summary>
    /// Files every solid of the step in the grid where it stands now. A collider carried by a body other than its
    /// own (a child of a moving body) can move while anyone looks, so everyone looks at it; the rest move only in
    /// their own body's turn, which refiles them.
    /// </summary>
    private void FileSolids()
    {
        grid.Clear(colliders.Count);
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!solidThisStep[i]) continue;
            var c = colliders[i];
            if (IsCarriedByAnotherBody(c)) grid.AddEverywhere(i);
            else grid.Add(i, c.WorldBounds);
        }
        solidsFiled = true;
    }

    private static bool IsCarriedByAnotherBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            foreach (var part in t.SceneObject.components)
                if (part is RigidBody { movesThisStep: true } b && b != c.stepBody) return true;
        return false;
    }

    /// <summary>Moves a dynamic body through its step, stopping and bouncing at the first solid its spheres touch.</summary>
    private void Move(RigidBody body, float dt)
    {
        body.pathStart = pathPoints.Count;
        var position = body.Position;
        body.pathMin = body.pathMax = position;
        AddPathPoint(body, position, 0f);
        Depenetrate(body, ref position);

        var elapsed = 0f;
        for (var sweep = 0; sweep < MaxSweepsPerStep && elapsed < 1f; sweep++)
        {
            var velocity = body.Velocity;
            var delta = velocity * (dt * (1f - elapsed));
            if (delta.LengthSquared() < 1e-14f) break;

            SphereCollider? hitSphere = null;
            Collider? hitOther = null;
            var hitFraction = 1f;
            var hitNormal = Vector3.Zero;
            for (var k = body.firstPart; k >= 0; k = nextPart[k])
            {
                if (colliders[k] is not SphereCollider sphere || sphere.IsTrigger || !TakesPart(sphere)) continue;
                var from = sphere.WorldCenter;
                var radius = sphere.WorldRadius;
                var swept = Bounds.FromMinMax(Vector3.Min(from, from + delta) - new Vector3(radius + Skin), Vector3.Max(from, from + delta) + new Vector3(radius + Skin));
                QuerySolids(swept, candidates);
                for (var n = 0; n < candidates.Count; n++)
                {
                    var other = colliders[candidates[n]];
                    if (other.IsTrigger || other.stepBody == body || !TakesPart(other) || !swept.Intersects(other.WorldBounds)) continue;
                    if (!other.SweepSphere(from, delta, radius + Skin, out var fraction, out var normal) || fraction >= hitFraction) continue;
                    // Already touching and not closing in: sliding along or leaving, nothing to stop.
                    if (fraction <= 0f && Vector3.Dot(velocity - VelocityOf(other), normal) >= 0f) continue;
                    hitFraction = fraction;
                    hitNormal = normal;
                    hitSphere = sphere;
                    hitOther = other;
                }
            }

            position += delta * hitFraction;
            body.Position = position;
            elapsed += (1f - elapsed) * hitFraction;
            AddPathPoint(body, position, elapsed);
            if (hitSphere == null || hitOther == null) break;
            Contact(body, hitSphere, hitOther, hitNormal, elapsed);
        }
        KeepRestingContacts(body);
    }

    /// <summary>A sphere that starts the step inside a solid (it or the solid was moved there) is pushed out first.</summary>
    private void Depenetrate(RigidBody body, ref Vector3 position)
    {
        for (var k = body.firstPart; k >= 0; k = nextPart[k])
        {
            if (colliders[k] is not SphereCollider sphere || sphere.IsTrigger || !TakesPart(sphere)) continue;
            QuerySolids(sphere.WorldBounds, candidates);
            for (var n = 0; n < candidates.Count; n++)
            {
                var j = candidates[n];
                var other = colliders[j];
                if (other.IsTrigger || other.stepBody == body || !TakesPart(other) || !sphere.WorldBounds.Intersects(other.WorldBounds)) continue;
                var gap = other.SignedDistance(sphere.WorldCenter, out var normal) - sphere.WorldRadius;
                if (gap >= 0f) continue;
                position += normal * (Skin * 0.5f - gap);
                body.Position = position;
                Contact(body, sphere, other, normal, 0f);
                // The push may have moved it into colliders further on: look again from where it stands now.
                QuerySolids(sphere.WorldBounds, candidates, after: j);
                n = -1;
            }
        }
    }

    /// <summary>Records the contact (a report if it is new) and changes the velocities: bounce along the normal, friction across it.</summary>
    private void Contact(RigidBody body, SphereCollider sphere, Collider other, Vector3 normal, float time)
    {
        var otherBody = other.stepBody is { IsDynamic: true } ob ? ob : null;
        var relative = body.Velocity - (otherBody?.Velocity ?? Vector3.Zero);
        if (touching.Add(PairKey(sphere, other)) && !touchingBefore.Contains(PairKey(sphere, other)))
            reports.Add(new PendingReport(false, sphere, other, time, sphere.WorldCenter - normal * sphere.WorldRadius, normal, relative));

        var closing = Vector3.Dot(relative, normal);
        if (closing >= 0f) return;
        var bounce = -closing < BounceThreshold ? 0f : PhysicsMaterial.CombinedBounciness(sphere.Material, other.Material);
        var friction = PhysicsMaterial.CombinedFriction(sphere.Material, other.Material);
        var inverseMass = body.InverseMass;
        var otherInverseMass = otherBody?.InverseMass ?? 0f;
        var share = inverseMass + otherInverseMass;
        var normalImpulse = -(1f + bounce) * closing / share;
        var tangent = relative - closing * normal;
        var tangentSpeed = tangent.Length();
        var impulse = normalImpulse * normal;
        // Coulomb friction: the grip can take away at most friction × the normal impulse of tangential motion.
        if (tangentSpeed > 1e-6f)
            impulse -= tangent / tangentSpeed * MathF.Min(tangentSpeed / share, friction * normalImpulse);
        body.Velocity += impulse * inverseMass;
        if (otherBody != null) otherBody.Velocity -= impulse * otherInverseMass;
    }

    /// <summary>A contact from the last step stays one contact while the sphere still lies against the surface.</summary>
    private void KeepRestingContacts(RigidBody body)
    {
        for (var k = body.firstPart; k >= 0; k = nextPart[k])
        {
            if (colliders[k] is not SphereCollider sphere || sphere.IsTrigger || !TakesPart(sphere)) continue;
            // Anything within the slop of the sphere has bounds within the slop of the sphere's bounds.
            var near = sphere.WorldBounds;
            QuerySolids(near with { Extents = near.Extents + new Vector3(ContactSlop) }, candidates);
            for (var n = 0; n < candidates.Count; n++)
            {
                var other = colliders[candidates[n]];
                if (other.IsTrigger || other.stepBody == body) continue;
                var key = PairKey(sphere, other);
                if (!touchingBefore.Contains(key) || touching.Contains(key) || !TakesPart(other)) continue;
                if (other.SignedDistance(sphere.WorldCenter, out _) - sphere.WorldRadius <= ContactSlop) touching.Add(key);
            }
        }
    }

    /// <summary>
    /// Every trigger against every collider near it that a body takes part in: new overlaps become reports. Two
    /// still colliders never meet, so a still trigger looks only at the moving ones; a moving one at them all.
    /// </summary>
    private void FindTriggerEntries()
    {
        var filed = false;
        var count = colliders.Count;
        for (var i = 0; i < count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger || !takesPartThisStep[i]) continue;
            if (!filed)
            {
                NoteStepRoom();
                filed = true;
            }
            if (trigger.stepBody == null)
            {
                foreach (var j in movingThisStep)
                    if (Near(stepRoom[i], stepRoom[j])) TryTriggerPair(trigger, j);
                continue;
            }
            for (var j = 0; j < count; j++)
                if (takesPartThisStep[j] && Near(stepRoom[i], stepRoom[j])) TryTriggerPair(trigger, j);
        }
    }

    /// <summary>Everything has moved: notes all the room each collider that takes part took up during the step.</summary>
    private void NoteStepRoom()
    {
        var count = colliders.Count;
        if (stepRoom.Length < count) stepRoom = new Bounds[Math.Max(count, stepRoom.Length * 2)];
        for (var j = 0; j < count; j++)
            if (takesPartThisStep[j]) stepRoom[j] = StepBounds(colliders[j]);
    }

    /// <summary>
    /// The solids above <paramref name="after"/> that may touch the bounds, in ascending order: the grid's answer, or
    /// among a few colliders every solid near them (callers test the bounds exactly either way).
    /// </summary>
    private void QuerySolids(Bounds bounds, List<int> into, int after = -1)
    {
        if (useGrid)
        {
            if (!solidsFiled) FileSolids();
            grid.Query(bounds, into, after);
            return;
        }
        into.Clear();
        for (var j = after + 1; j < colliders.Count; j++)
            if (solidThisStep[j] && Near(bounds, colliders[j].WorldBounds)) into.Add(j);
    }

    private void TryTriggerPair(Collider trigger, int j)
    {
        var other = colliders[j];
        if (other == trigger || (other.IsTrigger && other.id < trigger.id)) return; // a trigger pair is seen once
        if (trigger.stepBody == null && other.stepBody == null) return;             // two statics never meet
        if (trigger.stepBody == other.stepBody || !takesPartThisStep[j]) return;    // a body's own parts
        if (!Overlap(trigger, other, out var time)) return;
        var key = PairKey(trigger, other);
        if (overlapping.Add(key) && !overlappingBefore.Contains(key))
            reports.Add(new PendingReport(true, trigger, other, time, default, default, default));
    }

    /// <summary>
    /// Bounds within the grid's margin of each other, as a query of the grid would name them; written negated, so that
    /// NaN bounds count as near, as the grid hands them to every query.
    /// </summary>
    private static bool Near(Bounds a, Bounds b)
    {
        var gap = 2f * ColliderGrid.Margin;
        var (aMin, aMax, bMin, bMax) = (a.Min, a.Max, b.Min, b.Max);
        return !(aMax.X + gap < bMin.X || bMax.X + gap < aMin.X || aMax.Y + gap < bMin.Y || bMax.Y + gap < aMin.Y ||
                 aMax.Z + gap < bMin.Z || bMax.Z + gap < aMin.Z);
    }

    /// <summary>Whether the pair overlapped during the step: along a moving sphere's path, else where they stand.</summary>
    private bool Overlap(Collider trigger, Collider other, out float time)
    {
        if (other is SphereCollider s && s.stepBody is { pathCount: > 1 } && SweptBounds(s).Intersects(trigger.WorldBounds))
            return SweepAlongPath(s, trigger, out time);
        if (trigger is SphereCollider t && t.stepBody is { pathCount: > 1 } && SweptBounds(t).Intersects(other.WorldBounds))
            return SweepAlongPath(t, other, out time);
        time = 1f;
        return ShapeOverlap.Test(trigger, other);
    }

    private bool SweepAlongPath(SphereCollider sphere, Collider target, out float time)
    {
        var body = sphere.stepBody!;
        var offset = sphere.WorldCenter - pathPoints[body.pathStart + body.pathCount - 1];
        var radius = sphere.WorldRadius;
        for (var k = 0; k < body.pathCount - 1; k++)
        {
            var a = pathPoints[body.pathStart + k];
            var b = pathPoints[body.pathStart + k + 1];
            if (!target.SweepSphere(a + offset, b - a, radius, out var fraction, out _)) continue;
            var t0 = pathTimes[body.pathStart + k];
            time = t0 + (pathTimes[body.pathStart + k + 1] - t0) * fraction;
            return true;
        }
        time = 0f;
        return false;
    }

    /// <summary>Where a collider may have met a trigger this step: where it stands, and along its path if it is a moving sphere.</summary>
    private static Bounds StepBounds(Collider c)
    {
        var now = c.WorldBounds;
        if (c is not SphereCollider s || s.stepBody is not { pathCount: > 1 }) return now;
        var path = SweptBounds(s);
        return Bounds.FromMinMax(Vector3.Min(now.Min, path.Min), Vector3.Max(now.Max, path.Max));
    }

    private static Bounds SweptBounds(SphereCollider sphere)
    {
        var body = sphere.stepBody!;
        var now = sphere.WorldBounds;
        var position = body.Position;
        return Bounds.FromMinMax(now.Min + (body.pathMin - position), now.Max + (body.pathMax - position));
    }

    private void AddPathPoint(RigidBody body, Vector3 position, float time)
    {
        pathPoints.Add(position);
        pathTimes.Add(time);
        body.pathCount++;
        body.pathMin = Vector3.Min(body.pathMin, position);
        body.pathMax = Vector3.Max(body.pathMax, position);
    }

    /// <summary>Sends the step's reports in the order they happened; a side that left the game meanwhile hears nothing.</summary>
    private void SendReports()
    {
        // Insertion sort: a handful per step, no allocation, and equal times keep the order they were found in.
        for (var i = 1; i < reports.Count; i++)
        {
            var r = reports[i];
            var j = i - 1;
            while (j >= 0 && reports[j].Time > r.Time)
            {
                reports[j + 1] = reports[j];
                j--;
            }
            reports[j + 1] = r;
        }

        for (var i = 0; i < reports.Count; i++)
        {
            var r = reports[i];
            if (!TakesPart(r.A) || !TakesPart(r.B)) continue;
            if (r.IsTrigger)
            {
                SendTrigger(r.A, r.B);
                SendTrigger(r.B, r.A);
            }
            else
            {
                SendCollision(r.A, r.B, r.Point, r.Normal, r.RelativeVelocity);
                SendCollision(r.B, r.A, r.Point, -r.Normal, -r.RelativeVelocity);
            }
        }
        reports.Clear();
    }

    /// <summary>Tells the receiver's object, and its body's object when that is another one.</summary>
    private void SendTrigger(Collider receiver, Collider other)
    {
        var body = receiver.stepBody;
        if (IsPresent(receiver.SceneObject)) Host.SendTrigger(receiver.SceneObject, other);
        if (body != null && body.SceneObject != receiver.SceneObject && IsPresent(body.SceneObject)) Host.SendTrigger(body.SceneObject, other);
    }

    private void SendCollision(Collider receiver, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        var body = receiver.stepBody;
        collision.Collider = other;
        collision.Point = point;
        collision.Normal = normal;
        collision.RelativeVelocity = relativeVelocity;
        if (IsPresent(receiver.SceneObject)) Host.SendCollision(receiver.SceneObject, collision);
        if (body != null && body.SceneObject != receiver.SceneObject && IsPresent(body.SceneObject)) Host.SendCollision(body.SceneObject, collision);
    }

    private static Vector3 VelocityOf(Collider c) => c.stepBody is { IsDynamic: true } b ? b.Velocity : Vector3.Zero;

    private static long PairKey(Collider a, Collider b) => a.id < b.id ? (a.id << 32) | b.id : (b.id << 32) | a.id;

    /// <summary>Running, and neither it nor a parent is waiting to be destroyed: a destroyed object leaves physics at once.</summary>
    private static bool TakesPart(Component c) => c.IsActiveAndEnabled && IsPresent(c.SceneObject);

    private static bool IsPresent(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.SceneObject.DestroyPending || t.SceneObject.IsDestroyed) return false;
        return o.ActiveInHierarchy;
    }
}
