using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Rendering;

namespace Pawsville.Game.level;

/// <summary>
/// The follow camera of the levels. Four nested objects: this rig root (follows the player and
/// turns with the look input), its pivot (offset and tilt), the camera holder (distance) and the
/// main camera (field of view). It follows the object tagged "Player" (and picks up the next
/// active one when that object is switched off), keeps the camera out of walls with probe rays,
/// and blends toward the active named state in the phase that state names.
/// </summary>
public sealed partial class CameraManagerAnim : Component
{
    public const string PlayerTag = "Player";
    public const string NormalStateName = "Normal";
    public const string DefaultStateName = "defualt";

    /// <summary>Ignore look input (follow only).</summary>
    public bool holdCamera;

    /// <summary>Put the default state into <see cref="cameraStates"/> under the name "Normal".</summary>
    public bool addDefualtAsNormal;

    /// <summary>The followed object.</summary>
    public Transform? target;

    /// <summary>The three targets the camera buttons select.</summary>
    public Transform? main_Target, left_Target, right_Target;

    /// <summary>Name of the active state.</summary>
    public string? activeStateID;

    /// <summary>Follow speed factor of the free-look follow.</summary>
    public float moveSpeed = 5f;

    /// <summary>Look speed factor when <see cref="isController"/> is false.</summary>
    public float turnSpeed = 1.5f;

    /// <summary>Look speed factor when <see cref="isController"/> is true.</summary>
    public float turnSpeedController = 5.5f;

    /// <summary>Smoothing time of the look input in seconds; 0 or less applies it at once.</summary>
    public float turnSmooth = 0.1f;

    /// <summary>Chooses between the two look speeds; set on start.</summary>
    public bool isController;

    /// <summary>True: turn behind the target's heading; false: free look with the look input.</summary>
    public bool isSmoothFollow = true;

    /// <summary>Lock and hide the pointer on start.</summary>
    public bool lockCursor;

    public SceneObject? l_CamButton, r_CamButton, m_CamButton;

    /// <summary>Rig levels 2 and 3, found on start from the main camera.</summary>
    public Transform? pivot, cameraTrans;

    /// <summary>The last rig created.</summary>
    public static CameraManagerAnim? singelton;

    /// <summary>The layers the probe rays test: only colliders on these layers push the camera in.</summary>
    public int ignoreLayers;

    /// <summary>
    /// Layers of trigger volumes the camera ball stays out of: places the player walks into but the
    /// camera must not enter (flower beds). Only the ball's clearance tests them, so a player standing
    /// in a bed does not pull the camera in.
    /// </summary>
    public int cameraOnlyLayers;

    /// <summary>Target position plus offset, this frame.</summary>
    public Vector3 targetPosition;

    /// <summary>World offset added to the target's position by the free-look follow.</summary>
    public Vector3 targetPosOffset;

    /// <summary>This frame's look input plus offsets.</summary>
    public float x, y;

    public float lookAngle;
    public float tiltAngle;

    /// <summary>Extra look input added every frame (see <see cref="OnHit"/>).</summary>
    public float offsetY, offsetX;

    public float smoothX, smoothY;
    public float smoothXvelocity, smoothYvelocity;

    /// <summary>The named states, from the scene.</summary>
    public List<CameraState1> cameraStates = new();

    public CameraState1? activeState, defualtState;

    /// <summary>Copy of the active state's phase, refreshed after every rig step.</summary>
    public int targetUpdate;

    /// <summary>The main camera whose field of view the rig drives.</summary>
    private Camera? _camera;

    protected override void OnCreate() => singelton = this;

    protected override void OnStart()
    {
        target = Engine.FindWithTag(PlayerTag)?.Transform;

        _camera = Camera.Main(Engine);
        if (_camera is null)
        {
            Engine.Log.Error("There is No Camera Taged as Main Camera");
        }
        else
        {
            cameraTrans = _camera.Owner.Parent?.Transform;
            pivot = cameraTrans?.Parent;
        }

        defualtState = new CameraState1
        {
            id = DefaultStateName,
            minAngle = -5f,
            maxAngle = 60f,
            cameraFov = _camera?.FieldOfView ?? 60f,
            cameraZ = cameraTrans?.LocalPosition.Z ?? 0f,
            updateType = UpdateType.PerFrame,
        };
        if (addDefualtAsNormal)
        {
            cameraStates.Add(defualtState);
            defualtState.id = NormalStateName;
        }
        activeState = defualtState;
        activeStateID = defualtState.id;

        if (lockCursor)
        {
            Engine.Input.PointerLocked = true;
            Engine.Input.PointerVisible = false;
        }

        targetUpdate = (int)UpdateType.PhysicsStep;
        isController = true;
        ChangeState(NormalStateName);
    }

    /// <summary>Makes the state named <paramref name="id"/> active; an unknown name or the active one changes nothing.</summary>
    public void ChangeState(string id)
    {
        if (activeState is not null && activeState.id == id) return;
        var state = GetState(id);
        if (state is null) return;
        activeState = state;
        activeStateID = state.id;
    }

    /// <summary>The same as <see cref="ChangeState(string)"/>; the smoothing flag has no effect.</summary>
    public void ChangeState(string id, bool doSmoothCam) => ChangeState(id);

    public void ChangeState(string id, bool doSmoothCam, bool iscontroller)
    {
        isController = iscontroller;
        ChangeState(id);
    }

    /// <summary>The first state in list order with exactly that name, or null.</summary>
    public CameraState1? GetState(string id)
    {
        foreach (var state in cameraStates)
            if (state.id == id) return state;
        return null;
    }

    /// <summary>Camera button: from the main target to the left one.</summary>
    public void LeftCameraON()
    {
        l_CamButton?.SetActive(false);
        r_CamButton?.SetActive(true);
        target = left_Target;
    }

    /// <summary>Camera button: from the left target to the right one.</summary>
    public void RightCameraON()
    {
        m_CamButton?.SetActive(true);
        r_CamButton?.SetActive(false);
        target = right_Target;
    }

    /// <summary>Camera button: from the right target back to the main one.</summary>
    public void MainCameraON()
    {
        l_CamButton?.SetActive(true);
        m_CamButton?.SetActive(false);
        target = main_Target;
    }

    /// <summary>An extra vertical look input applied every frame from now on.</summary>
    public void OnHit(float vale) => offsetY = vale;

    /// <summary>Eases both look offsets toward zero by this frame's share.</summary>
    public void HandleOffsets()
    {
        float f = Engine.Time.DeltaTime * 12f;
        if (offsetX != 0f) offsetX = MathUtil.Lerp(offsetX, 0f, f);
        if (offsetY != 0f) offsetY = MathUtil.Lerp(offsetY, 0f, f);
    }
}
