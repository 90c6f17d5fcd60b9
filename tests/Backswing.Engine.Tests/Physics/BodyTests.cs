/*
 * Checks how a Rigidbody's velocity answers to forces, torque, drag and gravity in a headless
 * scene, at normal speed and with time scaled to 0.03. SetScale changes the time scale and the
 * fixed step together, and expected values are worked out from simulated time, not from the number
 * of frames.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>Forces, gravity and drag, also while the fixed step changes under slow motion.</summary>
public class BodyTests
{
    /// <summary>
    /// The force is 4 on a mass of 2. Impulse gives 4 / 2 = 2 and VelocityChange 4; Force and
    /// Acceleration act for a single 0.02 s step, giving 4 * 0.02 / 2 = 0.04 and 4 * 0.02 = 0.08,
    /// though more steps follow.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    [InlineData(ForceMode.Force, 0.04f)]
    [InlineData(ForceMode.Acceleration, 0.08f)]
    public void AddForce_ChangesVelocityByItsMode(ForceMode mode, float expectedSpeed)
    {
        var host = new HeadlessHost();
        var ball = PhysicsScene.Ball(host, "ball", Vector3.Zero, gravity: false);
        var body = ball.Body();
        body.Mass = 2f;
        host.RunFrame();
        body.AddForce(new Vector3(4, 0, 0), mode);
        host.RunUntil(() => host.Scene.Time.Elapsed >= 0.1f, 20);
        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void AddTorque_Impulse_SpinsThroughTheInertia()
    {
        var host = new HeadlessHost();
        var ball = PhysicsScene.Ball(host, "ball", Vector3.Zero, radius: 0.5f, gravity: false);
        var body = ball.Body();
        host.RunFrame();
        // A solid sphere of mass 1 and radius 0.5 has inertia 0.1.
        body.AddTorque(new Vector3(0, 0.1f, 0), ForceMode.Impulse);
        // No frame runs after the impulse, so the spin must change at once: 0.1 / 0.1 = 1.
        Assert.Equal(1f, body.AngularVelocity.Y, 3);
    }

    static void SetScale(HeadlessHost host, float scale)
    {
        host.Scene.Time.TimeScale = scale;
        // At 0.03 the step shrinks to 0.0006 s, so the number of steps per real second stays the
        // same.
        host.Scene.Time.FixedDeltaTime = scale * 0.02f;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.03f)]
    public void Drag_TakesTheSameShareOfSpeedPerScaledSecond_WhateverTheFixedStep(float scale)
    {
        var host = new HeadlessHost();
        var ball = PhysicsScene.Ball(host, "ball", Vector3.Zero, new Vector3(10, 0, 0), gravity: false);
        ball.Body().Drag = 0.1f;
        SetScale(host, scale);
        var time = host.Scene.Time;
        host.RunUntil(() => time.Elapsed >= 1f, 100000);
        // Speed decays as 10 * e^(-0.1 t), about 9.05 after one second. The time actually reached
        // is used, since the run may end a little past 1.
        Assert.Equal(10f * MathF.Exp(-0.1f * time.Elapsed), ball.Body().Velocity.X, 0.05f);
    }

    [Fact]
    public void EnteringSlowMotion_GravityActsAtTheSlowRateFromTheFirstStep()
    {
        var host = new HeadlessHost();
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(0, 100, 0));
        var clock = ball.AddComponent<StepClock>();
        host.RunFrames(10);
        SetScale(host, 0.03f);
        // Both starting values are read after the scale changes and before the next frame, so they
        // cover the same steps. A single step still taken at 0.02 s would add 0.196 of speed, far
        // outside the tolerance of 0.002.
        var before = ball.Body().Velocity.Y;
        var start = clock.Simulated;
        host.RunFrames(6);
        var fallen = clock.Simulated - start;
        Assert.InRange(fallen, 0.001f, 0.01f);
        Assert.Equal(-9.81f * fallen, ball.Body().Velocity.Y - before, 0.002f);
    }
}
