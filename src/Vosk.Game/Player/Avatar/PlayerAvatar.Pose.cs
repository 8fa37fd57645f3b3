/*
 * Moves a player through three stages: floating until placed, held at the spawn pose until the
 * level is generated, then moving freely. In the last stage the owner's avatar follows the
 * controller in UpdatePose, and OnStream sends the result. Other peers store what they read in the
 * client fields, which UpdatePose copies on frames and MoveBody applies to the body on physics
 * steps. The master's SpawnRPC sets spawned, which ends the first stage, and FinishSpawn opens the
 * last one.
 */
namespace Vosk.Game;

// Where the player is: measured on the owner, streamed to the others, and pinned while the level is built.
public sealed partial class PlayerAvatar : IStreamed
{
    private const float CameraFollowRate = 20f;
    private const float PingInterval = 6f;

    public bool isCrouching;
    public bool isSprinting;
    public bool isCrawling;
    public bool isSliding;
    public bool isMoving;
    public bool isGrounded;
    public bool Interact;
    public Vector3 InputDirection;

    /// <summary>On other peers, the velocity that the owner aims for, in the owner's own frame.</summary>
    public Vector3 rbVelocity;

    /// <summary>The owner's true velocity in the world.</summary>
    public Vector3 rbVelocityRaw;
    public Vector3 localCameraPosition;
    public Quaternion localCameraRotation = Quaternion.Identity;
    public Vector3 clientPosition;
    public Vector3 clientPositionCurrent;
    public Quaternion clientRotation = Quaternion.Identity;
    public Quaternion clientRotationCurrent = Quaternion.Identity;
    public bool clientPhysRiding;
    public int clientPhysRidingID;
    public Vector3 clientPhysRidingPosition;
    public Node clientPhysRidingTransform = null!;
    public int playerPing;

    public bool spawned;
    public Vector3 spawnPosition;
    public Quaternion spawnRotation = Quaternion.Identity;

    private bool spawnImpulse = true;
    private bool spawnDoneImpulse = true;
    /// <summary>
    /// Counted in physics steps, as ConfirmSpawn is called from OnStep.
    /// </summary>
    private int spawnFrames = 3;
    private float playerPingTimer;

    public void Spawn(Vector3 position, Quaternion rotation) => Network.Call(To.All, SpawnRPC, position, rotation);

    /// <summary>
    /// All five arguments are bool and matched by position, so two swapped ones would compile
    /// without a word.
    /// </summary>
    public void SetState(bool crouching, bool sprinting, bool crawling, bool sliding, bool moving) =>
        (isCrouching, isSprinting, isCrawling, isSliding, isMoving) = (crouching, sprinting, crawling, sliding, moving);

    public void UpdateState(bool crouching, bool sprinting, bool crawling, bool sliding, bool moving) =>
        SetState(crouching, sprinting, crawling, sliding, moving);

    /// <summary>
    /// Writer and reader run the same lines, so their order is the format of the message: a field
    /// moved, added or left out on one side shifts all that follows.
    /// </summary>
    public void OnStream(StateStream stream)
    {
        var controller = PlayerController.instance;
        stream.Sync(ref isCrouching);
        stream.Sync(ref isSprinting);
        stream.Sync(ref isCrawling);
        stream.Sync(ref isSliding);
        stream.Sync(ref isMoving);
        stream.Sync(ref isGrounded);
        stream.Sync(ref Interact);
        stream.Sync(ref InputDirection);
        // Pass takes the controller's value when writing and gives back the received one when
        // reading. The local variable keeps a remote player's data from being written into this
        // peer's own controller.
        var velocity = stream.Pass(controller.VelocityRelative);
        stream.Sync(ref rbVelocityRaw);
        var position = stream.Pass(controller.Node.Position);
        var rotation = stream.Pass(controller.Node.Rotation);
        stream.Sync(ref localCameraPosition);
        stream.Sync(ref localCameraRotation);
        var riding = stream.Pass(controller.CollisionGrounded.physRiding);
        var ridingID = stream.Pass(controller.CollisionGrounded.physRidingID);
        var ridingPosition = stream.Pass(controller.CollisionGrounded.physRidingPosition);
        // Only a reader takes these over. On the owner the client fields keep what the spawn gave
        // them.
        if (stream.IsReading)
        {
            (rbVelocity, clientPosition, clientRotation) = (velocity, position, rotation);
            ReceiveRide(riding, ridingID, ridingPosition);
        }

        stream.Sync(ref flashlightLightAim.clientAimPoint);
        stream.Sync(ref playerPing);
    }

    private void ReceiveRide(bool riding, int viewID, Vector3 position)
    {
        // An object that this peer cannot find counts as not riding, even if the owner says he
        // rides. The ID and position are stored all the same, and clientPhysRidingTransform keeps
        // its last node, so clientPhysRiding must be checked before using it.
        var ridden = riding ? Network.Find(viewID) : null;
        clientPhysRiding = ridden != null;
        clientPhysRidingID = viewID;
        clientPhysRidingPosition = position;
        if (ridden != null)
        {
            clientPhysRidingTransform = ridden.Node;
        }

        playerAvatarVisuals.PhysRidingCheck();
    }

    private void SamplePing()
    {
        // The countdown comes last, so the timer runs only for the local player of a multiplayer
        // game. Other peers get playerPing from the stream.
        if (KelmFunc.IsMultiplayer() && isLocal && Countdown.Elapsed(ref playerPingTimer))
        {
            playerPing = Network.Ping;
            playerPingTimer = PingInterval;
        }
    }

    private void UpdatePose()
    {
        if (!isLocal)
        {
            // The body's target is taken over at once, while the camera is eased to hide the gaps
            // between messages. At a frame of 0.01 seconds the rotation covers 20 * 0.01 = 0.2 of
            // what is left.
            clientPositionCurrent = clientPosition;
            clientRotationCurrent = clientRotation;
            localCameraTransform.SetPose(
                Ease.Toward(localCameraTransform.Position, localCameraPosition, CameraFollowRate),
                Calc.Lerp(localCameraTransform.Rotation, localCameraRotation, CameraFollowRate * Time.Delta)
            );
        }
        else if (playerTransform != null)
        {
            var controller = PlayerController.instance;
            // The avatar is drawn after the controller, never the other way round, and the camera
            // pose is copied into the fields that OnStream sends.
            Node.Follow(playerTransform);
            localCameraPosition = controller.cameraGameObject.Position;
            localCameraRotation = controller.cameraGameObject.Rotation;
            localCameraTransform.Follow(controller.cameraGameObjectLocal);
            InputDirection = controller.InputDirection;
        }
    }

    private void MoveBody()
    {
        if (isLocal)
        {
            // Measured on the owner only; elsewhere the stream fills it, and the speed of a body
            // moved by MovePosition would not be his true one.
            rbVelocityRaw = PlayerController.instance.rb.Velocity;
        }

        rb.MovePosition(isLocal ? Node.Position : clientPositionCurrent);
        rb.MoveRotation(isLocal ? Node.Rotation : clientRotationCurrent);
    }

    [Remote(From.Master)]
    private void SpawnRPC(Vector3 position, Quaternion rotation)
    {
        spawnPosition = position;
        spawnRotation = rotation;
        // HoldSpawnPose reads spawnPosition and spawnRotation, so both have to be stored before
        // it.
        HoldSpawnPose();
        playerAvatarVisuals.visualPosition = position;
        spawned = true;
        if (isLocal)
        {
            // Undoes what HoldUntilPlaced did; once spawned is true, OnStep no longer calls that
            // method.
            PlayerController.instance.rb.UseGravity = true;
        }
    }

    // Until the master's word of his place reaches him, the player's own body floats where the scene put it, which
    // is often over nothing. The level starts only after several words from every peer: a guest on a slow connection
    // fell all that while, out of the world in the others' eyes, and the master, who judges such falls, killed him as
    // the level began. Once placed, the body falls as before.
    private void HoldUntilPlaced()
    {
        if (isLocal && PlayerController.instance is { } controller)
        {
            controller.rb.UseGravity = false;
            // Without gravity the body would still drift on with any speed it had, so that is
            // cleared on each step too.
            controller.rb.Velocity = Vector3.Zero;
        }
    }

    private void HoldSpawnPose()
    {
        // Targets and current values are set together, so MoveBody does not pull the body back to
        // an older pose when it takes over. OnStep repeats this until the level is generated,
        // which also overrides poses streamed meanwhile.
        clientPosition = clientPositionCurrent = spawnPosition;
        clientRotation = clientRotationCurrent = spawnRotation;
        Node.SetPose(spawnPosition, spawnRotation);
        if (isLocal)
        {
            PlayerController.instance.Node.SetPose(spawnPosition, spawnRotation);
        }
    }

    private void ConfirmSpawn()
    {
        // The count is compared before it is lowered: 3, 2 and 1 fail and 0 passes, so the call
        // goes out on the fourth step. spawnImpulse stands first and makes it happen once. The
        // test does not ask for isLocal, so a peer confirms other players' avatars as well.
        if (spawnImpulse && spawnFrames-- < 1)
        {
            spawnImpulse = false;
            Network.Call(To.All, LevelGenerator.Instance.PlayerSpawnedRPC);
        }
    }

    private void FinishSpawn()
    {
        // Lets the body go on the first step after generation and does nothing from then on. In a
        // menu level the controller's body is released here too.
        if (!spawnDoneImpulse)
        {
            return;
        }

        if (isLocal)
        {
            AimFirstLook();
            if (KelmFunc.MenuLevel())
            {
                PlayerController.instance.rb.IsKinematic = false;
            }
        }

        rb.IsKinematic = false;
        spawnDoneImpulse = false;
    }

    private void AimFirstLook()
    {
        // Without a truck screen, or in a menu, the view takes the yaw of the spawn pose.
        // Otherwise it starts with the yaw towards the screen and is then drawn to the screen
        // itself.
        if (TruckScreenText.instance == null || KelmFunc.MenuLevel())
        {
            CameraAim.Instance.CameraAimSpawn(spawnRotation.EulerAngles.Y);
            return;
        }

        var screen = TruckScreenText.instance.Node.Position;
        CameraAim.Instance.CameraAimSpawn(Quaternion.Look(screen - Node.Position).EulerAngles.Y);
        CameraAim.Instance.AimTargetSet(screen, 0.3f, 4f, Node, 0);
    }
}
