/*
 * Turns a stream of error readings into one control output: each UpdatePID call grows the running
 * integral and keeps its error for the next call's slope, so calls must come in time order.
 */
namespace Tarvik.Extensions;

/// <summary>A proportional-integral-derivative controller with no clamping and no reset.</summary>
public sealed class PIDController(float kp, float ki, float kd)
{
    private float previousError;
    private float integral;

    public float Kp { get; set; } = kp;

    public float Ki { get; set; } = ki;

    public float Kd { get; set; } = kd;

    public float UpdatePID(float error, float dt)
    {
        integral += error * dt;
        var derivative = (error - previousError) / dt;
        previousError = error;
        return Kp * error + Ki * integral + Kd * derivative;
    }
}
