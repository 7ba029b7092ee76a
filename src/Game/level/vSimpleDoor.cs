using System.Numerics;
using Pawsville.Engine.Core;
using Pawsville.Engine.Physics;
using Pawsville.Engine.UI;

namespace Pawsville.Game.level;

/// <summary>
/// A swinging door with the shared on-screen door button. The component sits on the door object,
/// whose trigger volume detects the player. The button shows while the player stands in front of
/// the door or behind it (never beside it); pressing it swings the hinge away from the player,
/// to +<see cref="angleOfOpen"/> from the front or −<see cref="angleOfOpen"/> from behind. The door
/// closes <see cref="timeToClose"/> seconds after the player leaves, and stops where it is when the
/// player comes back while it closes.
/// </summary>
public sealed partial class vSimpleDoor : Component
{
    /// <summary>Below this angle between the door's forward axis and the player, the player is in front.</summary>
    public const float FrontAngle = 60f;

    /// <summary>From this angle on, the player is behind the door.</summary>
    public const float BackAngle = 120f;

    /// <summary>The hinge object that turns; without it the component switches itself off.</summary>
    public Transform? pivot;

    /// <summary>Show the door button while a player stands in the volume.</summary>
    public bool autoOpen = true;

    /// <summary>Close when the player leaves the volume.</summary>
    public bool autoClose = true;

    /// <summary>Opening angle about the vertical axis, degrees.</summary>
    public float angleOfOpen = 90f;

    /// <summary>While the door moves, its opening side may change only within ± this many degrees of closed.</summary>
    public float angleToInvert = 30f;

    /// <summary>Closing speed: speedClose × 100 degrees per second.</summary>
    public float speedClose = 2f;

    /// <summary>Opening speed: speedOpen × 100 degrees per second.</summary>
    public float speedOpen = 2f;

    /// <summary>Seconds between the player leaving and the door starting to close.</summary>
    public float timeToClose = 1f;

    /// <summary>Tags that count as a player for this door.</summary>
    public List<string> tagsToOpen = new() { "Player" };

    /// <summary>Fully open (or the opening move has finished).</summary>
    public bool isOpen;

    /// <summary>A move is under way.</summary>
    public bool isInTransition;

    /// <summary>The hinge's local Euler angles; only y changes.</summary>
    public Vector3 currentAngle;

    /// <summary>Angle between the door's forward axis and the direction to the player, 0..180.</summary>
    public float forwardDotVelocity;

    /// <summary>Open to −angleOfOpen instead of +angleOfOpen.</summary>
    public bool invertAngle;

    /// <summary>The last button press came from the front or the back (true) or from the side (false).</summary>
    public bool canOpen;

    /// <summary>Asks a closing move to stop where it is.</summary>
    public bool stop;

    /// <summary>Something that keeps walkers out of the doorway while the door is open; optional scene data.</summary>
    public Component? navMeshObstacle;

    /// <summary>The level's door button, taken from the level controller on start; it carries an image.</summary>
    public SceneObject? door_button;

    /// <summary>Kept for the scene; the door's logic does not use it.</summary>
    public Collider? character;

    /// <summary>The door leaf's collider: the box collider on the first child of the first child.</summary>
    private BoxCollider? _leaf;

    /// <summary>The stored "Selected_level", read once on start: it is not in the store's way on every physics step.</summary>
    private int _selectedLevel;

    protected override void OnStart()
    {
        if (pivot is null)
        {
            Enabled = false;
            return;
        }
        door_button = Gameplay_Script_Handler.Live?.doorButton;
        _selectedLevel = SavedKeys.Selected_level.Get(Engine.Store);
        if (Owner.ChildCount > 0 && Owner.GetChild(0).ChildCount > 0)
            _leaf = Owner.GetChild(0).GetChild(0).GetComponent<BoxCollider>();
        var start = pivot.LocalEulerAngles;
        currentAngle = new Vector3(start.X, Signed(start.Y), start.Z);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (DoorsOpening._intance is { IsDestroyed: false } handler) handler.door_ref = this;
    }

    protected override void OnTriggerStay(Collider other)
    {
        bool counts = tagsToOpen.Contains(other.Owner.Tag);
        if (autoOpen && !isOpen && counts)
        {
            forwardDotVelocity = MathUtil.Angle(Transform.Forward, other.Transform.Position - Transform.Position);
            // A level numbered 5 under this key keeps the button alone; nothing stores the key, so this never applies.
            if (_selectedLevel == 5) return;
            door_button?.SetActive(IsFacing(forwardDotVelocity));
            return;
        }
        if (isInTransition && isOpen && counts)
        {
            // The player came back while the door closes: it stays where it is, counted as closed.
            door_button?.SetActive(false);
            SetButtonImage(true);
            stop = true;
            isOpen = false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        door_button?.SetActive(false);
        SetButtonImage(true);
        if (autoClose && isOpen && tagsToOpen.Contains(other.Owner.Tag))
        {
            StopRoutine("Close");
            StartRoutine(Close(), "Close");
        }
    }

    /// <summary>
    /// The door button: picks the side away from the player and starts opening, unless the player
    /// stands beside the door. The side changes only while the door rests or is near closed.
    /// </summary>
    public void Door_Button()
    {
        float angle = forwardDotVelocity;
        bool sideMayChange = !isInTransition || (currentAngle.Y > -angleToInvert && currentAngle.Y < angleToInvert);
        if (sideMayChange)
        {
            if (angle < FrontAngle) invertAngle = false;
            else if (angle >= BackAngle) invertAngle = true;
        }

        if (!IsFacing(angle))
        {
            canOpen = false;
            door_button?.SetActive(false);
            SetButtonImage(false);
            return;
        }

        canOpen = true;
        if (!isOpen)
        {
            StopRoutine("Open");
            StartRoutine(Open(), "Open");
        }
        door_button?.SetActive(false);
        SetButtonImage(false);
    }

    /// <summary>In front of the door or behind it, not beside it.</summary>
    private static bool IsFacing(float angle) => angle < FrontAngle || angle >= BackAngle;

    private void SetButtonImage(bool enabled)
    {
        if (door_button?.GetComponent<Image>() is { } image) image.Enabled = enabled;
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
