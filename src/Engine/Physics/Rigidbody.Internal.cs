/*
 * Carries the component's settings, velocities and sleep requests over to its Jitter2 body.
 * Property setters store a value and call the matching Apply method, which does nothing while
 * _body is null; Configure applies the stored settings once a body exists, and Unconfigure lets go
 * of it. Velocities set in between wait in the pending fields. Forces and torques go through Push
 * and Twist, which either load the solver for the next step or change the velocity at once.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>
    /// Null while the component has no solver body, so each use tests for it first.
    /// </summary>
    internal RigidBody? _body;
    internal readonly List<Collider> _colliders = new(2);
    internal int _syncedVersion;
    internal bool _kinematicMoving;
    internal bool _registered;
    internal int _index = -1;

    /// <summary>The body's shapes changed inside a batch of rebuilds; its mass and inertia are worked out once at the batch's end.</summary>
    internal bool _massDirty;

    /// <summary>Velocity as the step began: contact reports give the speed of approach, not what the solver left.</summary>
    internal Vector3 _velocityBeforeStep;
    internal ActivationRequest _activation;
    /// <summary>
    /// Stand in for the solver's velocities while _body is null: the Velocity and AngularVelocity
    /// getters read them, and Configure hands them over.
    /// </summary>
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngularVelocity;

    /// <summary>What <see cref="Sleep"/> or <see cref="WakeUp"/> asked for until the solver carries it out at the next step.</summary>
    internal enum ActivationRequest
    {
        /// <summary>
        /// Nothing is asked for, so IsSleeping reports the solver's own state.
        /// </summary>
        None,
        Sleep,
        Wake,
    }

    /// <summary>Sets up a new solver body from the component's settings.</summary>
    internal void Configure(RigidBody body)
    {
        // Must come before ApplyDamping and ApplyConstraints, which return early while _body is
        // null. Mass is not set here, since ApplyMass works it out from the shapes.
        _body = body;
        body.Tag = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.DeactivationThreshold = (SleepSpeed, SleepSpeed);
        body.DeactivationTime = TimeSpan.FromSeconds(SleepDelay);
        ApplyDamping();
        ApplyConstraints();
        if (!_isKinematic)
        {
            body.Velocity = _pendingVelocity.ToJ();
            body.AngularVelocity = _pendingAngularVelocity.ToJ();
        }

        // Sleep can only record its request while there is no body, so it is carried out here.
        if (_activation == ActivationRequest.Sleep)
        {
            body.SetActivationState(false);
        }
    }

    /// <summary>Forgets the solver body; a body that enters the world again starts at rest.</summary>
    internal void Unconfigure()
    {
        _body = null;
        _pendingVelocity = Vector3.Zero;
        _pendingAngularVelocity = Vector3.Zero;
        _kinematicMoving = false;
    }

    /// <summary>Mass and inertia from the shapes, scaled to <see cref="Mass"/>.</summary>
    internal void ApplyMass() => _body?.SetMassInertia(_mass);

    private void ApplyDamping()
    {
        if (_body is null)
        {
            return;
        }

        // Damping is the share of velocity lost in a step. With drag 2 and a step of 0.02 s, 1 - 1
        // / 1.04 is about 0.038, so 10 m/s drops to about 9.6. Zero drag gives 0. The step length
        // is read now, so the result holds for that length only.
        var dt = Time.FixedDeltaTime;
        var linear = 1f - (1f / (1f + (_drag * dt)));
        var angular = 1f - (1f / (1f + (_angularDrag * dt)));
        _body.Damping = (Math.Clamp(linear, 0f, 1f), Math.Clamp(angular, 0f, 1f));
    }

    private void ApplyGravity()
    {
        if (_body is null)
        {
            return;
        }

        _body.AffectedByGravity = _useGravity;

        // A body without gravity soon falls asleep in the solver; gravity coming back must wake it.
        if (_useGravity && _activation != ActivationRequest.Sleep)
        {
            _body.SetActivationState(true);
        }
    }

    private void ApplyMotionType()
    {
        if (_body is null)
        {
            return;
        }

        if (_isKinematic)
        {
            // Contacts are ended while the body is still dynamic, before its motion type changes.
            PhysicsWorld.Current?.EndContactsOf(_body);
            _body.MotionType = MotionType.Kinematic;
            _body.Velocity = JVector.Zero;
            _body.AngularVelocity = JVector.Zero;
        }
        else
        {
            _body.MotionType = MotionType.Dynamic;
            _body.Velocity = JVector.Zero;
            _body.AngularVelocity = JVector.Zero;
            ApplyMass();
            // Replaces an earlier Sleep request, which would otherwise keep IsSleeping true.
            _activation = ActivationRequest.Wake;
            _body.SetActivationState(true);
        }

        // Comes after both branches because the allowed axes depend on _isKinematic: freezes are
        // lifted for a kinematic body and return for a dynamic one.
        ApplyConstraints();
        _kinematicMoving = false;
    }

    private void ApplyConstraints()
    {
        if (_body is null)
        {
            return;
        }

        // Freezes hold simulated motion only: a kinematic body follows its object on every axis.
        var axes = MotionAxes.All;
        if (_isKinematic)
        {
            _body.AllowedMotion = axes;
            return;
        }

        // Each freeze flag removes one axis from the full set: FreezePositionY with
        // FreezeRotationX leaves all but LinearY and AngularX.
        if ((_constraints & RigidbodyConstraints.FreezePositionX) != 0)
        {
            axes &= ~MotionAxes.LinearX;
        }

        if ((_constraints & RigidbodyConstraints.FreezePositionY) != 0)
        {
            axes &= ~MotionAxes.LinearY;
        }

        if ((_constraints & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            axes &= ~MotionAxes.LinearZ;
        }

        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            axes &= ~MotionAxes.AngularX;
        }

        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            axes &= ~MotionAxes.AngularY;
        }

        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            axes &= ~MotionAxes.AngularZ;
        }

        _body.AllowedMotion = axes;
    }

    private void SetVelocity(Vector3 v)
    {
        if (_body is null)
        {
            // Kept even for a kinematic component; Configure uses it only if the body is dynamic
            // by then.
            _pendingVelocity = v;
            return;
        }

        if (_isKinematic)
        {
            return;
        }

        _body.Velocity = v.ToJ();
        Wake();
    }

    private void SetAngularVelocity(Vector3 w)
    {
        if (_body is null)
        {
            _pendingAngularVelocity = w;
            return;
        }

        if (_isKinematic)
        {
            return;
        }

        _body.AngularVelocity = w.ToJ();
        Wake();
    }

    private void Push(Vector3 v, ForceMode mode)
    {
        if (_isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                if (_body is { } b)
                {
                    // A force needs a body to act on and is dropped without one, while Impulse and
                    // the default case still reach the pending velocity.
                    var f = v.ToJ();
                    b.AddForce(f, true);
                }

                break;
            case ForceMode.Acceleration:
                if (_body is { } b2)
                {
                    // Multiplying by mass cancels the solver's division: 3 m/s² on 2 kg becomes 6
                    // N, which again gives 3 m/s².
                    var f = (v * _mass).ToJ();
                    b2.AddForce(f, true);
                }

                break;
            case ForceMode.Impulse:
                // Changes velocity at once: an impulse of 6 on 2 kg adds 3 m/s.
                SetVelocity(Velocity + (v / _mass));
                break;
            default:
                SetVelocity(Velocity + v);
                break;
        }
    }

    private void Twist(Vector3 v, ForceMode mode)
    {
        if (_isKinematic)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                if (_body is { } b)
                {
                    // Added to the torque already there, so several calls before a step sum up.
                    b.Torque += v.ToJ();
                    Wake();
                }

                break;
            case ForceMode.Acceleration:
                // One step's worth of acceleration: 5 rad/s² over 0.02 s adds 0.1 rad/s, whatever
                // the inertia.
                SetAngularVelocity(AngularVelocity + (v * Time.FixedDeltaTime));
                break;
            case ForceMode.Impulse:
                if (_body is { } b2)
                {
                    var l = v.ToJ();
                    // Inertia differs by direction and turns with the body, so the world-space
                    // inverse matrix takes the place of dividing by mass. It exists only on a
                    // solver body, hence the test above.
                    var dw = JVector.Transform(l, b2.Data.InverseInertiaWorld);
                    SetAngularVelocity(AngularVelocity + dw.ToN());
                }

                break;
            default:
                SetAngularVelocity(AngularVelocity + v);
                break;
        }
    }

    private void Wake()
    {
        // Recorded even without a body, so that Configure does not act on an older Sleep request.
        _activation = ActivationRequest.Wake;
        _body?.SetActivationState(true);
    }
}
