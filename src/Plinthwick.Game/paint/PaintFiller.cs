/*
 * Eases the nozzle between its resting height and 0.06 below it at constant speed, so a full move
 * takes 0.2 s.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Animation;

namespace Plinthwick.Game;

/// <summary>The filler's nozzle: it drops toward the basket while "fill" is set and rises again after.</summary>
public sealed class PaintFiller : Behaviour
{
    public const float Drop = 0.06f, Speed = 0.3f;

    public Transform? nozzle;
    private Animator? anim;
    private float rest = float.NaN, offset;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Update()
    {
        if (nozzle is null || anim is null) return;
        // The resting height is read on the first update that has both nozzle and Animator; NaN
        // marks it as unread.
        if (float.IsNaN(rest)) rest = nozzle.LocalPosition.Y;
        var target = anim.GetBool(CustomerQueueManager.Fill) ? Drop : 0f;
        if (offset == target) return;
        var step = Speed * Time.DeltaTime;
        // Landing exactly on the target lets the equality test above stop the work.
        offset = MathF.Abs(target - offset) <= step ? target : offset + MathF.Sign(target - offset) * step;
        nozzle.LocalPosition = nozzle.LocalPosition with { Y = rest - offset };
    }
}
