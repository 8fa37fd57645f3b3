/*
 * Sets up the haul cart and decides whether it is locked, dragged or handled. OnCreate collects
 * the components that the other methods use, and OnStart sorts the child parts by name. In each
 * frame the master derives a state from who holds the cart and for how long; when it differs from
 * the last one, StateSwitch sends it to all peers, where StateSwitchRPC changes sound, glow and
 * friction. cartActive links this to the steering, which sets it, while StateLogic clears it.
 */
namespace Vosk.Game;

/// <summary>The haul cart. Held by its handle it follows ahead of the player; held elsewhere it only drags.</summary>
public sealed partial class PhysGrabCart : Script
{
    private const float RestingMass = 8f;
    private const float DragDelay = 0.25f;

    private static readonly Color StrongColor = new(0.2f, 0.8f, 0.1f);
    private static readonly Color WeakColor = new(1f, 0.46f, 0f);

    public bool isSmallCart;
    public Node? smallCartHurtCollider;
    public required Node cartGrabPoint;
    public required PhysGrabInCart physGrabInCart;
    public required MeshRenderer[] grabMesh;
    public required PhysicsMaterial physMaterialSlippery;
    public required PhysicsMaterial physMaterialSticky;
    public required PhysicsMaterial physMaterialALilSlippery;
    public required PhysicsMaterial physMaterialNormal;
    public required Sound soundLocked;
    public required Sound soundDragged;
    public required Sound soundHandled;

    public State currentState;
    public PhysGrabObject physGrabObject = null!;
    public Body rb = null!;
    public Node inCart = null!;

    private readonly List<Collider> capsuleColliders = [];
    private readonly List<Collider> cartInside = [];
    private MeshRenderer? cartMesh;
    private ItemEquippable? itemEquippable;
    /// <summary>
    /// Starts on a state that an untouched cart is not in, so the first pass of StateLogic sees
    /// Locked as a change and sends it. Otherwise the materials and glow of a standing cart would
    /// not be set.
    /// </summary>
    private State previousState = State.Handled;
    private float draggedTimer;

    /// <summary>Whether the cart stands, is dragged by its body or is steered by its handle.</summary>
    public enum State
    {
        Locked,
        Dragged,
        Handled,
    }

    /// <summary>
    /// Guards the work that one peer does for all, such as state and levelling, and holds it back
    /// until the level is generated.
    /// </summary>
    private static bool IsSimulated => KelmFunc.IsMasterClientOrSingleplayer() && LevelGenerator.Instance.Generated;

    protected override void OnCreate()
    {
        physGrabObject = Get<PhysGrabObject>();
        rb = Get<Body>();
        inCart = Node.FindChild("In Cart");
        itemEquippable = Get<ItemEquippable>();
        physGrabObjectGrabArea = Find<PhysGrabObjectGrabArea>();
    }

    protected override void OnStart()
    {
        // This is the mass at rest. CartSteer overrides it through CartMassOverride while the cart
        // is held by its handle.
        rb.Mass = RestingMass;
        // The colour must be read before the first count, since ChangeHaul paints over it and
        // UpdateHaul restores this value.
        originalHaulColor = displayText.Color;
        foreach (var child in Node.Children)
        {
            SetUpPart(child);
        }
    }

    protected override void OnFrame()
    {
        // While the cart comes out of the inventory, counting, display and state stand still. The
        // steering in OnStep goes on.
        if (itemEquippable is { isUnequipping: true })
        {
            return;
        }

        UpdateHaul();
        ShowMode();
        if (IsSimulated)
        {
            StateLogic();
        }
    }

    /// <summary>Whether a point is within the bounds of the cart's load space.</summary>
    public bool Encloses(Vector3 point) => inCart.Get<BoxCollider>().Bounds.Contains(point);

    public void CartMassOverride(float mass) => physGrabObject.OverrideMass(mass);

    /// <summary>
    /// Parts are recognised by pieces of their names, so renaming a child changes how it is
    /// treated. One part can match several tests.
    /// </summary>
    private void SetUpPart(Node part)
    {
        if (part.FindChild("Kelm Box Collider") is { } boxNode && boxNode.TryGet<Collider>(out var box))
        {
            if (part.Name.Contains("Inside"))
            {
                cartInside.Add(box);
            }

            // CountLoad searches the PhysGrabObject layer, so moving the cart's own boxes off it
            // keeps them out of that search. Boxes on layers other than these two stay where they
            // are.
            if (boxNode.Layer is Layers.PhysGrabObject or Layers.Default)
            {
                boxNode.Layer = Layers.PhysGrabObjectCart;
            }

            if (part.Name.Contains("Cart Wall Collider"))
            {
                box.Material = KelmFunc.PhysicMaterialPhysGrabObject();
            }
        }

        if (part.Name.Contains("Cart Mesh"))
        {
            cartMesh = part.Get<MeshRenderer>();
        }

        if (part.Name.Contains("Capsule") && part.TryGet<Collider>(out var capsule))
        {
            capsuleColliders.Add(capsule);
        }
    }

    private void ShowMode()
    {
        if (physGrabObject.grabbedLocal && currentState != State.Locked && !KelmFunc.RunIsShop())
        {
            var strong = currentState == State.Handled;
            ItemInfoExtraUI.instance.ItemInfoText(
                strong ? "Mode: STRONG" : "Mode: WEAK",
                strong ? StrongColor : WeakColor
            );
        }
    }

    private void StateLogic()
    {
        var held = physGrabObject.playerGrabbing.Count > 0;
        // This can clear cartActive but not set it. If the handle is let go while somebody still
        // holds another part, the cart stays Handled.
        cartActive &= held;
        draggedTimer = held ? draggedTimer + Time.Delta : 0f;
        // Handled wins over the timer. A cart grabbed by its body stays Locked for the first 0.25
        // seconds, so a short tap causes no switch.
        var state =
            cartActive ? State.Handled
            : draggedTimer > DragDelay ? State.Dragged
            : State.Locked;
        if (state != previousState)
        {
            previousState = state;
            StateSwitch(state);
        }
    }

    /// <summary>A small cart throws out its load while it shrinks into the inventory.</summary>
    private void SmallCartLogic()
    {
        if (smallCartHurtCollider != null)
        {
            smallCartHurtCollider.Active = itemEquippable is { isEquipping: true };
        }
    }

    private void StateSwitch(State state) => Network.Call(To.All, StateSwitchRPC, state);

    [Remote(From.Master)]
    private void StateSwitchRPC(State state)
    {
        // currentState is written on every peer by this call, while previousState stays with the
        // master that compares against it.
        currentState = state;
        var (sound, glow, wheels, inside) = state switch
        {
            State.Locked => (
                soundLocked,
                Color.Red,
                isSmallCart ? physMaterialSticky : physMaterialNormal,
                physMaterialNormal
            ),
            State.Dragged => (soundDragged, WeakColor, physMaterialALilSlippery, physMaterialALilSlippery),
            _ => (soundHandled, Color.Green, physMaterialSlippery, KelmFunc.PhysicMaterialPhysGrabObject()),
        };
        sound.Play(Node.Position);
        // The capsules take the wheel material and the Inside boxes the other one. Thus a locked
        // small cart stands on sticky wheels while its inside stays normal.
        capsuleColliders.ForEach(collider => collider.Material = wheels);
        cartInside.ForEach(collider => collider.Material = inside);
        if (cartMesh != null)
        {
            cartMesh.Material.Emission = glow;
        }

        for (var index = 0; index < grabMesh.Length; index++)
        {
            grabMesh[index].Material.Emission = glow;
            // The second mesh has its texture shifted by half while the cart is handled. The
            // others stay at offset 0.
            grabMesh[index].Material.Offset = new Vector2(state == State.Handled && index == 1 ? 0.5f : 0f, 0f);
        }
    }
}
