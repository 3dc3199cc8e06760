/*
 * Advances the non-kinematic bodies by one time step. For each body in turn, Step integrates
 * forces into velocity, pushes the body out of overlaps, sweeps it along its path, then turns it
 * and lets it settle. PushOut and Sweep both shift the body through Move and hand each contact to
 * Respond, which rewrites the velocities that the rest of the step uses. The solver reads the
 * shapes cached on the colliders and does not pose them itself, so they must be current before
 * Step runs.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Soccer.Engine.Physics;

// Moves the dynamic bodies through one step. A body's first solid sphere is swept against every
// solid shape that is not itself dynamic (conservative advancement: exact for convex shapes, so
// a 40 m/s shot stops at a 6 cm post); overlaps left by shapes that moved into a body are pushed
// out with the mover's velocity, which is how a running footballer knocks the ball on.
internal sealed class BodySolver
{
    /// <summary>
    /// Contacts handled per body and step; motion still left after the last one is dropped.
    /// </summary>
    private const int SweepPasses = 4;
    private const int AdvanceIterations = 32;
    /// <summary>
    /// One millimetre: a swept sphere this close to a surface counts as touching it.
    /// </summary>
    private const float Slop = 0.001f;

    private readonly PhysicsWorld _world;

    public BodySolver(PhysicsWorld world) => _world = world;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Step(float dt)
    {
        var bodies = _world.BodyList;
        // Both are worked out afresh each step: Primary just below, Grounded by Respond.
        foreach (var b in bodies) { b.Primary = null; b.Grounded = false; }
        foreach (var c in _world.ColliderList)
        {
            var b = c.Body;
            if (b is null || c.IsTrigger) continue;
            // The first solid collider in list order is taken, and the first sphere replaces it if
            // it was not one, since only spheres are swept.
            if (b.Primary is null || (b.Primary is not SphereCollider && c is SphereCollider)) b.Primary = c;
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            // Forces on a kinematic body are discarded, so they cannot pile up and burst out once
            // it turns dynamic.
            if (b.IsKinematic || b.IsDestroyed) { b.AccumulatedForce = default; b.AccumulatedTorque = default; continue; }
            Integrate(b, dt);
            if (b.Primary is { } primary && b.DetectCollisions)
            {
                // Goes before the sweep, so that the sweep starts clear of overlaps and with the
                // velocity the mover gave.
                PushOut(b, primary);
                Sweep(b, primary, dt);
            }
            else b.Transform.Position += b.VelocityRaw * dt;
            Rotate(b, dt);
            // Needs the Grounded flag that the contacts above may have set.
            Settle(b);
        }
    }

    /// <summary>
    /// Updates velocity only; the position then moves with the new velocity, which is steadier than
    /// using the old one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Integrate(Rigidbody b, float dt)
    {
        var v = b.VelocityRaw;
        if (b.UseGravity) v += _world.Gravity * dt;
        v += b.AccumulatedForce / b.Mass * dt;
        // A drag of 0.5 over 0.02 s keeps 0.99 of the speed. The clamp stops a large drag times dt
        // from reversing the motion.
        v *= Math.Clamp(1f - b.Drag * dt, 0f, 1f);
        var w = b.AngularVelocity;
        if (b.AccumulatedTorque != Vector3.Zero) w += b.AccumulatedTorque / b.Inertia() * dt;
        w *= Math.Clamp(1f - b.AngularDrag * dt, 0f, 1f);
        b.SetVelocityRaw(v);
        b.SetAngularVelocityRaw(b.ClampSpin(w));
        b.AccumulatedForce = default;
        b.AccumulatedTorque = default;
    }

    // Something moved into the body since the last step: put the body back on its surface.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PushOut(Rigidbody b, Collider self)
    {
        var colliders = _world.ColliderList;
        // Leaving one shape can push the body into another, so a second pass looks again if the
        // first found an overlap.
        for (int pass = 0; pass < 2; pass++)
        {
            bool any = false;
            for (int i = 0; i < colliders.Count; i++)
            {
                var o = colliders[i];
                if (o.IsTrigger || ReferenceEquals(o, self) || !self.Shape.AabbOverlaps(o.Shape) || !_world.CanTouch(self, o)) continue;
                float sep = Geometry.Separation(self.Shape, o.Shape, out var point, out var n);
                if (sep >= 0f) continue;
                var ob = Dynamic(o);
                float share = 1f;
                // The lighter body gives way more: 1 kg against 3 kg takes 3/4 of the overlap, and
                // the other takes 1/4. Against anything not dynamic the body takes it all.
                if (ob is not null) share = ob.Mass / (ob.Mass + b.Mass);
                var delta = n * (-sep * share);
                Move(b, self, delta);
                if (ob is not null) ob.Transform.Position -= n * (-sep * (1f - share));
                Respond(b, self, o, point, n);
                any = true;
            }
            if (!any) break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sweep(Rigidbody b, Collider self, float dt)
    {
        // The fraction of the step still to travel. A hit at 0.25 and then one halfway along the
        // rest leave 0.75 and then 0.375.
        float remaining = 1f;
        for (int pass = 0; pass < SweepPasses && remaining > 1e-6f; pass++)
        {
            var disp = b.VelocityRaw * (dt * remaining);
            // Shapes other than spheres move without a sweep. The length test also keeps Advance
            // from dividing by zero.
            if (self is not SphereCollider || disp.LengthSquared() < 1e-14f) { Move(b, self, disp); return; }

            float r = self.Shape.Radius;
            var p0 = self.Shape.Center;
            var p1 = p0 + disp;
            var rr = new Vector3(r + Slop);
            var min = Vector3.Min(p0, p1) - rr;
            var max = Vector3.Max(p0, p1) + rr;

            // Starts above 1, the largest t that Advance accepts, so the first hit found is taken.
            float bestT = 2f;
            Collider? hitCollider = null;
            Vector3 hitPoint = default, hitNormal = default;
            var colliders = _world.ColliderList;
            for (int i = 0; i < colliders.Count; i++)
            {
                var o = colliders[i];
                // Overlaps with other dynamic bodies are left to PushOut.
                if (o.IsTrigger || ReferenceEquals(o, self) || Dynamic(o) is not null) continue;
                ref var s = ref o.Shape;
                if (s.Min.X > max.X || s.Max.X < min.X || s.Min.Y > max.Y || s.Max.Y < min.Y || s.Min.Z > max.Z || s.Max.Z < min.Z) continue;
                if (!_world.CanTouch(self, o)) continue;
                // Passing bestT as the limit lets Advance give up early on shapes farther away
                // than the best hit.
                if (Advance(s, p0, disp, r, bestT, out float t, out var point, out var normal) && t < bestT)
                {
                    bestT = t;
                    hitCollider = o;
                    hitPoint = point;
                    hitNormal = normal;
                }
            }
            if (hitCollider is null) { Move(b, self, disp); return; }
            Move(b, self, disp * bestT);
            Respond(b, self, hitCollider, hitPoint, hitNormal);
            remaining *= 1f - bestT;
        }
    }

    // Conservative advancement of a sphere centre along disp against a convex shape.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Advance(in WorldShape s, Vector3 p0, Vector3 disp, float r, float limit, out float t, out Vector3 point, out Vector3 normal)
    {
        float len = disp.Length();
        t = 0f;
        for (int i = 0; i < AdvanceIterations; i++)
        {
            var p = p0 + disp * t;
            float dist = Geometry.PointDistance(s, p, out point, out normal) - r;
            if (dist <= Slop)
            {
                // Already touching and not closing in: nothing to stop.
                return Vector3.Dot(disp, normal) < 0f;
            }
            // The gap is the distance to the nearest surface point, so travelling that far cannot
            // pass through. Aiming half a Slop short lands within the touching threshold: a 1 m
            // gap on a 2 m path adds 0.49975.
            t += (dist - Slop * 0.5f) / len;
            if (t > limit || t > 1f) return false;
        }
        point = default;
        normal = default;
        return false;
    }

    /// <summary>
    /// Null means the collider cannot be pushed, having no body or a kinematic one.
    /// </summary>
    private static Rigidbody? Dynamic(Collider c)
    {
        var b = c.Body;
        return b is not null && !b.IsKinematic ? b : null;
    }

    /// <summary>
    /// Shifts the cached shape together with the transform, because later tests in the same step
    /// read the shape. A translation needs no new pose.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Move(Rigidbody b, Collider self, Vector3 delta)
    {
        if (delta == Vector3.Zero) return;
        b.Transform.Position += delta;
        self.Shape.Center += delta;
        self.Shape.P0 += delta;
        self.Shape.P1 += delta;
        self.Shape.Min += delta;
        self.Shape.Max += delta;
    }

    // Impulses at one contact: restitution along the normal (none for slow impacts), Coulomb
    // friction across it acting on spin too, and rolling resistance while the body rests on it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Respond(Rigidbody b, Collider self, Collider other, Vector3 point, Vector3 n)
    {
        var com = b.Transform.Position;
        var r = point - com;
        var v = b.VelocityRaw;
        var w = b.AngularVelocity;
        var ob = Dynamic(other);
        var vOther = other.PointVelocity(point);
        var rel = v + Vector3.Cross(w, r) - vOther;
        // Recorded before the test below, so contacts already moving apart are reported too.
        _world.RecordHit(self, other, point, n, -rel);
        float vn = Vector3.Dot(rel, n);
        if (vn >= 0f) return;

        var ma = self.SurfaceMaterial;
        var mb = other.SurfaceMaterial;
        float e = PhysicMaterial.Combine(ma.Bounciness, mb.Bounciness, ma.BounceCombine, mb.BounceCombine);
        if (-vn < _world.BounceThreshold) e = 0f;
        float mu = PhysicMaterial.Combine(ma.DynamicFriction, mb.DynamicFriction, ma.FrictionCombine, mb.FrictionCombine);
        float roll = PhysicMaterial.Combine(ma.RollingFriction, mb.RollingFriction, ma.FrictionCombine, mb.FrictionCombine);

        float invM = 1f / b.Mass;
        float invI = b.FreezeRotation ? 0f : 1f / b.Inertia();
        // Zero inverse mass and inertia make the other side immovable in the formulas below.
        float invMo = 0f, invIo = 0f;
        Vector3 ro = default;
        if (ob is not null)
        {
            invMo = 1f / ob.Mass;
            invIo = ob.FreezeRotation ? 0f : 1f / ob.Inertia();
            ro = point - ob.Transform.Position;
        }

        // Velocity change along n per unit of impulse, spin included. A 0.5 kg ball meeting a wall
        // head-on at 10 m/s has kn = 2; with e = 0.6, jn is 8 and it leaves at 6 m/s.
        float kn = invM + invI * Vector3.Cross(r, n).LengthSquared() + invMo + invIo * Vector3.Cross(ro, n).LengthSquared();
        float jn = -(1f + e) * vn / kn;
        Apply(b, ob, n * jn, r, ro, invM, invI, invMo, invIo, ref v, ref w);

        // Friction against the sliding that remains, never more than mu times the normal impulse.
        var vo = ob is null ? vOther : ob.VelocityRaw + Vector3.Cross(ob.AngularVelocity, ro);
        rel = v + Vector3.Cross(w, r) - vo;
        var vt = rel - n * Vector3.Dot(rel, n);
        float vtLen = vt.Length();
        if (vtLen > 1e-6f)
        {
            var tdir = vt / vtLen;
            float kt = invM + invI * Vector3.Cross(r, tdir).LengthSquared() + invMo + invIo * Vector3.Cross(ro, tdir).LengthSquared();
            // vtLen / kt would stop the sliding entirely; a weaker grip only slows it.
            float jt = MathF.Min(vtLen / kt, mu * jn);
            Apply(b, ob, -tdir * jt, r, ro, invM, invI, invMo, invIo, ref v, ref w);
        }

        // Only for contacts without bounce, so a ball in mid-bounce is not braked as if rolling.
        if (e == 0f && roll > 0f && self is SphereCollider)
        {
            var lin = v - vOther;
            lin -= n * Vector3.Dot(lin, n);
            float speed = lin.Length();
            float cut = roll * jn * invM;
            // Stops outright when the loss would exceed the speed, instead of driving the ball
            // backwards.
            if (speed <= cut || speed < 1e-4f)
            {
                v -= lin;
                w = default;
            }
            else
            {
                // Scaling speed and spin alike keeps a rolling ball rolling: a cut of 0.01 at 1
                // m/s keeps 0.99 of both.
                float keep = (speed - cut) / speed;
                v -= lin * (1f - keep);
                w *= keep;
            }
            b.Grounded = true;
        }

        b.SetVelocityRaw(v);
        b.SetAngularVelocityRaw(b.ClampSpin(w));
    }

    /// <summary>
    /// Equal and opposite impulses conserve momentum. The first body changes through v and w, which
    /// Respond stores at its end, while the other is written at once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Apply(Rigidbody b, Rigidbody? ob, Vector3 j, Vector3 r, Vector3 ro, float invM, float invI, float invMo, float invIo, ref Vector3 v, ref Vector3 w)
    {
        v += j * invM;
        w += Vector3.Cross(r, j) * invI;
        if (ob is null) return;
        ob.SetVelocityRaw(ob.VelocityRaw - j * invMo);
        ob.SetAngularVelocityRaw(ob.ClampSpin(ob.AngularVelocity - Vector3.Cross(ro, j) * invIo));
    }

    // A body resting on a surface with no more than a creep of motion stops, so a ball comes to rest.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Settle(Rigidbody b)
    {
        if (!b.Grounded) return;
        // Squared limits: 0.01 m/s and 0.1 rad/s. Requiring Grounded keeps a ball at the top of
        // its flight from freezing.
        if (b.VelocityRaw.LengthSquared() < 1e-4f && b.AngularVelocity.LengthSquared() < 1e-2f)
        {
            b.SetVelocityRaw(default);
            b.SetAngularVelocityRaw(default);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Rotate(Rigidbody b, float dt)
    {
        var w = b.AngularVelocity;
        float angle = w.Length() * dt;
        if (angle < 1e-7f || b.FreezeRotation) return;
        var q = Quaternion.CreateFromAxisAngle(w / w.Length(), angle);
        // Spin is about world axes, so the new turn multiplies from the left; normalising stops
        // rounding errors from building up.
        b.Transform.Rotation = Quaternion.Normalize(q * b.Transform.Rotation);
    }
}
