/*
 * Steers the scene's FollowCamera through a bind point, a scene object that is parented to the
 * steered entity or glides by itself while the user's camera is free. Update pulls this actor's
 * messages, and ProcessMessage passes them on to orbit, bind, top view or glide. A bind request
 * counts only for the entity that the user is bound to, and it is sent again until
 * ChunkDisplayActor shows that entity. BindPoint and CameraActorUuid are static, so Destroy has to
 * clear them.
 */
namespace ZoClient;

/// <summary>Drives the orbit camera around a bind point that rides on the steered colonist or glides freely.</summary>
public sealed partial class CameraDisplayActor : Actor, IClientController
{
    public const string BindPointName = "CameraBindPoint";

    private const float GlideSeconds = 0.5f;

    private readonly CameraModel m_CameraModel;
    private CameraFollow? _virtualCamera;
    private Tween? m_BindPointTweener;
    /// <summary>
    /// Null until the first attach, the only one that resets the orbit; later binds keep the angles
    /// and radius that the player chose.
    /// </summary>
    private string? _bindUuid;

    public CameraDisplayActor(string uuid, ActorMgr actorMgr) : base(uuid, actorMgr)
    {
        m_CameraModel = this.GetModel<CameraModel>();
        ResetBindPoint();
        this.SubscribeEvent<CameraUpdateCmd>(UpdateCamera);
    }

    /// <summary>What the camera looks at.</summary>
    public static SceneObject? BindPoint { get; private set; }

    public static string? CameraActorUuid { get; private set; }

    public Dictionary<int, Type>? eventHandlers { get; set; }

    /// <summary>
    /// The check for a destroyed bind point repeats every frame, so its request carries DontLoop.
    /// If it also sent itself again, requests would pile up while the entity is not shown.
    /// </summary>
    public override void Update(int deltaTime, int frameCount)
    {
        // The bind point is destroyed with the entity that carries it.
        if (BindPoint is { IsDestroyed: true } && RoomClient.UserRef?.BindEntityUuid is { } bound)
            Remind(new InClientUpdateCameraBind { EntityUuid = bound, DontLoop = true });

        foreach (var message in PullMessages())
            ProcessMessage(message);
    }

    public override void Destroy()
    {
        (CameraActorUuid, BindPoint, UnLockCamera) = (null, null, false);
        this.UnSubscribeAllEvent();
        base.Destroy();
    }

    private void ProcessMessage(ZoMessage message)
    {
        switch (message.Kind())
        {
            case ZoMessageType.IN_CLIENT_UPDATE_CAMERA:
                Orbit(GetData<InClientUpdateCamera>(message));
                break;
            case ZoMessageType.IN_CLIENT_UPDATE_CAMERA_BIND:
                Bind(GetData<InClientUpdateCameraBind>(message));
                break;
            case ZoMessageType.IN_CLIENT_SWITCH_CAMERA_TOP:
                SwitchTopView();
                break;
            case ZoMessageType.TO_CLIENT_MOVE_FREE_CAMERA:
                Glide(GetData<ToClientMoveFreeCamera>(message).NewCenter);
                break;
        }
    }

    /// <summary>
    /// Finds the camera anew and points it at the bind point. Without a FollowCamera it returns
    /// null and leaves BindPoint and CameraActorUuid as they were.
    /// </summary>
    private SceneObject? ResetBindPoint()
    {
        _virtualCamera = Stage.Find("FollowCamera")?.Get<CameraFollow>();
        if (_virtualCamera is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Find FollowCamera Node In Scene");
            return null;
        }

        var bindPoint = ZoUtils.GetOrCreateSceneObj(BindPointName);
        ZoTools.CheckInited(() => RoomClient.UserRef is not null, nameof(RoomClient));
        bindPoint.LocalPosition = RoomClient.UserRef?.ViewCenter ?? bindPoint.LocalPosition;
        CameraActorUuid = uuid;
        return BindPoint = _virtualCamera.Target = bindPoint;
    }

    private void Bind(InClientUpdateCameraBind request)
    {
        // The user may have been bound to another entity since the request was sent. Dropping it
        // here also ends its resending.
        if (request.EntityUuid is null || request.EntityUuid != RoomClient.UserRef?.BindEntityUuid)
            return;

        if (ChunkDisplayActor.FindObject(request.EntityUuid) is { } body)
            Attach(body, request.EntityUuid);
        else if (!request.DontLoop)
            Remind(request);
    }

    private void Attach(SceneObject body, string entityUuid)
    {
        // A glide still running would keep moving the point after it has been parented to the
        // body.
        m_BindPointTweener?.Stop();
        if ((BindPoint.OrNull() ?? ResetBindPoint()) is not { } bindPoint)
            return;

        // Removes the compass that ProcessReleaseEntityBind puts under the point for the free
        // camera.
        bindPoint.DestroyChildren();
        bindPoint.SetParent(body);
        bindPoint.LocalPosition = Vector3.Zero;
        if (_bindUuid is null)
            ResetOrbit();
        _bindUuid = entityUuid;
    }

    private void Glide(Vector3 newCenter)
    {
        if (RoomClient.UserRef is not { IsFreeCamera: true } || (BindPoint.OrNull() ?? ResetBindPoint()) is not { } point)
            return;

        m_BindPointTweener?.Stop();
        // Keeps the point's own height: from Y 0, a new centre of (4, 7, 2) leads to (4, 0, 2).
        m_BindPointTweener = point.TweenPosition(newCenter with { Y = point.Position.Y }, GlideSeconds);
    }

    /// <summary>
    /// Goes through this actor's own message queue, so waiting for an entity does not block Update.
    /// </summary>
    private void Remind(InClientUpdateCameraBind request) =>
        SendTo(uuid, request, ZoMessageType.IN_CLIENT_UPDATE_CAMERA_BIND, isOriginData: true);
}
