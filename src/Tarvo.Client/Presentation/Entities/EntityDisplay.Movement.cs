/*
 * Moves the displayed entity towards positions queued as steps in MoveBuffer. TakeDueSteps decides
 * how many steps to consume, and TakeStep makes each the current data and aims the speed at its
 * target. Turn and Move then work from that data, while Fall alone handles height.
 */
namespace ZoClient.Display;

public sealed partial class EntityDisplay
{
    private const float logicFrameTime = 0.04f;

    /// <summary>With this many steps waiting, the display stops pacing itself and catches up.</summary>
    private const int bufferSizeSup = 4;

    /// <summary>The server's tick, and so the rate at which steps arrive.</summary>
    private const float SecondsPerStep = 0.05f;

    /// <summary>The speed aimed at is the one that covers a step in this time.</summary>
    private const float CatchUpSeconds = 0.06f;

    private const float GreatestSpeedChange = 1;
    private const float SnapDegrees = 5;

    public float gravity = -9.81f;

    private float updateRemainTime = 0.01f;
    private float displayMoveSpeed = 5;
    private float keepForwardUntil;
    private Tween<float>? SpeedTweener;

    [field: NotCopied]
    public Queue<EntityDisplayData> MoveBuffer { get; } = [];

    public float DistanceToTarget => ToTarget.Length();

    private Vector3 ToTarget => (data.targetPos - Owner.Position).Flat();

    private float Stride => displayMoveSpeed * Stage.DeltaTime;

    private void TakeDueSteps()
    {
        updateRemainTime -= Stage.DeltaTime;
        var isTick = updateRemainTime < 0;
        if (isTick)
            updateRemainTime = logicFrameTime;
        // A tick needs one waiting step, a frame between ticks needs four. The first step below
        // may therefore dequeue without a check of its own.
        if (MoveBuffer.Count < (isTick ? 1 : bufferSizeSup))
            return;

        // A frame of 0.12 s gives a due of 2.4, so with six steps waiting two more follow this one
        // and three remain.
        TakeStep();

        // At one step a frame, a display slower than the server would fall further and further behind.
        for (var due = Stage.DeltaTime / SecondsPerStep; due > 1 && MoveBuffer.Count >= bufferSizeSup; due--)
            TakeStep();
    }

    private void TakeStep()
    {
        data = MoveBuffer.Dequeue();
        if (data.KeepForward > 0)
            keepForwardUntil = Stage.Time + data.KeepForward;
        if (data.anim is { } anim && Shown is { } entity && entity.weaponUuid != weaponAskedFor)
            SetWeapon(anim, entity.weaponUuid);

        // The speed changes by at most 1 per step: at speed 5 and 0.5 from the target, 8.3 is
        // wanted and 6 is aimed at.
        var speed = Math.Clamp(
            DistanceToTarget / CatchUpSeconds, displayMoveSpeed - GreatestSpeedChange, displayMoveSpeed + GreatestSpeedChange);
        // One tween is kept and restarted from the current speed, so two never write
        // displayMoveSpeed at once.
        SpeedTweener ??= Tween.To(displayMoveSpeed, speed, CatchUpSeconds, value => displayMoveSpeed = value);
        SpeedTweener.Restart(displayMoveSpeed, speed);
    }

    private void Fall()
    {
        if (!chCtr.IsGrounded)
            chCtr.Move(Vector3.UnitY * gravity * Stage.DeltaTime);
    }

    private void Turn()
    {
        // A zero forward means facing the direction of travel, which gives no usable direction
        // within one stride of the target.
        var facesItsWay = data.targetForward.LengthSquared() < 1e-10f;
        if (Stage.Time < keepForwardUntil || (facesItsWay && DistanceToTarget <= Stride))
            return;

        var direction = facesItsWay ? ToTarget : data.targetForward.Flat();
        var angle = Vectors.Angle(Owner.Forward.Flat(), direction);
        var facing = Rotations.Yaw(Rotations.YawOf(direction));
        // Turns wider than 90 degrees go proportionally faster, 180 at twice the rate; the last 5
        // degrees snap, as the easing alone would only creep closer.
        Owner.Rotation = angle > SnapDegrees
            ? Rotations.Slerp(Owner.Rotation, facing, MathF.Max(1, angle / 90) * Stage.DeltaTime * data.turnSpeed)
            : facing;
    }

    private void Move()
    {
        // The last stride is set directly to avoid overshooting, and keeps the current height.
        if (DistanceToTarget > Stride)
            chCtr.Move(ToTarget.Normalized() * Stride);
        else
            Owner.Position = data.targetPos with { Y = Owner.Position.Y };
    }
}
