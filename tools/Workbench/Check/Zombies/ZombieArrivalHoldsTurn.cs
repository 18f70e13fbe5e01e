using Cordon.Content.Enemies;

namespace Cordon.Workbench.Check;

/// <summary>
/// A route point's arrival radius holds the turning circle of the kind at its fastest and
/// slowest-turning: a smaller one lets a zombie orbit its point and never strike.
/// </summary>
public sealed class ZombieArrivalHoldsTurn : ICheckRule
{
    public string Name => "zombie-arrival-holds-turn";

    public IEnumerable<string> Problems(CheckRun run) => Problems(ZombieSpecimens.All);

    public static IEnumerable<string> Problems(IEnumerable<ZombieBody> bodies)
    {
        foreach (var body in bodies)
        {
            var kind = body.Kind;
            var pace =
                kind.Pace.AnimationsSeedMultiplier.Max
                * kind.Pace.MovementSeedMultiplier.Max
                * kind.Movement.SpeedFactorRange.Max;
            var turn = kind.Movement.TurnSpeedRange.Min * MathF.PI / 180f;
            foreach (var gait in kind.Gaits)
            {
                var speed =
                    ClipTravel.Speed(body.Model.Rig, ZombieAnimator.ClipOf(body.Clips, gait))
                    * pace;
                var circle = speed / turn;
                if (kind.Follow.PointRadius < circle)
                    yield return $"{kind.Id}: arrives within {kind.Follow.PointRadius} m but turns on {circle:0.00} m at {speed:0.00} m/s ({gait})";
            }
        }
    }
}
