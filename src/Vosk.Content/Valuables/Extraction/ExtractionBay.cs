/*
 * Assembles an extraction point under a given node: the frame, a hood that falls over the pad, the
 * consoles, screens, lights, effects and sounds. Build makes the pieces that several fields share
 * first, then creates one ExtractionPoint that holds references to them all, and last connects the
 * two buttons to it. The component drives the pieces from then on, so several are handed over
 * switched off or empty. What must travel with the hood is made as its child; the rest hangs from
 * the node itself. The private constants tie the pieces together, and changing one moves many of
 * them.
 */
using FloorType = Vosk.Game.DirtFinderMapFloor.FloorType;

namespace Vosk.Content;

/// <summary>An extraction point, for a floor plan to set. The origin is on the floor at its middle, and it faces +z.</summary>
public static partial class ExtractionBay
{
    /// <summary>The least ceiling height of its room.</summary>
    public const float Headroom = 6;

    /// <summary>The width and depth of the pad under the hood.</summary>
    public const float Pad = 3.4f;

    /// <summary>
    /// Outer width and depth of the whole bay. The footprint and the consoles' positions both
    /// follow from it.
    /// </summary>
    private const float Width = 5;
    /// <summary>
    /// Height of the hood's lower edge when the bay is built. The hood is 2.3 tall, so its roof
    /// starts at 5.35, under the least ceiling of 6.
    /// </summary>
    private const float HoodRaised = 3.05f;
    /// <summary>
    /// Comes to 2.17, and serves as a distance from the middle both sideways and forwards: the
    /// button's post stands at (2.17, 2.17), and the lamps hang at plus and minus 2.17.
    /// </summary>
    private const float Console = Width / 2 - 0.33f;

    // Longer than the tube takes to come down.
    private const float RimStrikeSeconds = 2f;
    /// <summary>
    /// Shared by the near and the distant jingle, so that both play the same tune.
    /// </summary>
    private const string Summons = "D5 A4 D5 F5:3";
    /// <summary>
    /// Played on completion, near and far, and again with bells at the highest surplus level.
    /// </summary>
    private const string Fanfare = "D5 F#5 A5 D6:2 A5 D6:4";

    /// <summary>What a plan must keep free, besides two metres in front.</summary>
    public static readonly Bounds Footprint = Joinery.Solid(Width, Headroom, Width);

    /// <summary>
    /// Base point for what is mounted on the back wall, 0.3 inside the rear edge of the footprint.
    /// Monitors are placed from it, and their displays 0.01 further forward so that the picture
    /// lies in front of the casing.
    /// </summary>
    private static readonly Vector3 Wall = new(0, 0, -2.2f);

    /// <summary>
    /// Call it once for a node; everything is placed in that node's own space, so the node may
    /// stand and face as the plan needs.
    /// </summary>
    public static void Build(Node node)
    {
        BuildFrame(node);
        // The hood is built around its own origin at the lower edge, so moving this one child
        // moves its walls, screen, light and rim damage together.
        var hood = BuildHood(node.Child("Tube", Vector3.Up * HoodRaised));
        // Tilted back by 20 degrees to face whoever stands before the post. The button, its
        // handle, its light and the ping all take their place from this mount.
        var buttonMount = node.Child("Button", new(Console, 1.25f, Console + 0.16f), new(-20, 0, 0));
        // The cap is modelled pointing up, and the turn points it forward out of the mount. It
        // gets a node of its own between mount and mesh, which is handed over below as
        // buttonDenyTransform, so it can be moved without the mount.
        var button = buttonMount.Child("Deny").Model(ButtonCap.Turned(x: 90), Finish.Glow(Palette.Beam, 1.1f));
        // Belongs to the mount and not to the moving cap, so the place to grab stays still while
        // the button moves.
        var handle = buttonMount.Handle("Button Handle", new(0.42f, 0.42f, 0.24f));
        // Built here because its three results go to different places: two into the component, and
        // the handle to the click wiring at the end.
        var (shopStation, shopButton, shopHandle) = BuildTill(node);
        // The side, -1 or 1, mirrors both the position and the inward turn of the lamp.
        var (leftLamp, rightLamp) = (BuildSpotlight(node, -1), BuildSpotlight(node, 1));
        // Kept in a variable because the goal text and the haul bar are both drawn on it. Its
        // offset and size must match the wide monitor in BuildFrame.
        var haulScreen = node.Display("Haul Screen", Wall + new Vector3(0.45f, 2.05f, 0.01f), new(2f, 0.8f));
        // Shared by the emoji screen, its interference and its light, so the three stay in line
        // with the square monitor in BuildFrame.
        var face = Wall + new Vector3(-1.15f, 2.05f, 0.01f);

        node.Add(new NetworkView());
        // The initialiser finishes before Add receives the component, so the fields set here are
        // filled by then, and the helpers it calls have already added their children. The slam
        // curve reaches 1 at 0.8, dips to 0.96 and returns, which gives the hood a small bounce.
        // The three map floors cover the same square, one for each state, and the lethal box over
        // the pad starts switched off.
        var point = node.Add(
            new ExtractionPoint
            {
                safetySpawn = node.Child("Safety Spawn", new(0, 1, Pad / 2 + 1.2f)),
                surplusSpawnTransform = node.Child("Bag Spawn", new(0, 1f, -0.3f)),
                platform = BuildPlatform(node),
                roomVolume = BuildRoom(node),
                ramp = node.Child("Ramp", new(0, 0, 0.9f)).Model(Ramp).Parent!,
                mapActive = [node.MapFloor(Vector3.Up * 0.1f, new(Pad), FloorType.Truck_Floor)],
                mapUsed = [node.MapFloor(Vector3.Up * 0.1f, new(Pad), FloorType.Used_Floor)],
                mapInactive = [node.MapFloor(Vector3.Up * 0.1f, new(Pad), FloorType.Inactive_Floor)],

                extractionTube = hood,
                tubeSlamDown = Curve.Smooth(
                    (0f, 0f),
                    (0.25f, 0.04f),
                    (0.55f, 0.35f),
                    (0.8f, 1f),
                    (0.88f, 0.96f),
                    (1f, 1f)
                ),
                hurtColliders = BuildRimDamage(hood),
                hurtColliderMain = node.HurtBox(new(Pad - 0.2f, 2f, Pad - 0.2f), Vector3.Up)
                    .HurtsPlayers(1000)
                    .HurtsEnemies(1000)
                    .Off()
                    .Node,
                tubeHitParticles = BuildSlamDust(node),
                suckParticles = node.Dust(size: 0.5f).Toward(EmitterShape.Circle(2.6f), -2.5f).Hollow().Stream(22),
                upParticles = node.Glitter(Palette.Extraction, radius: 1.4f).At(y: 1f).Burst(24),
                ceilingParticles = node.Bits(Palette.Ash).At(y: Headroom - 0.4f).Burst(26),

                button = button,
                buttonGrabObject = handle,
                buttonDenyTransform = button.Node.Parent!,
                buttonLight = buttonMount.PointLight(
                    Palette.Beam,
                    range: 2f,
                    intensity: 0.6f,
                    at: Vector3.Forward * 0.4f
                ),
                buttonOff = Finish.Plastic.Tinted(Palette.Slate).ToMaterial(),
                buttonDenyMaterial = Finish.Glow(Palette.Danger).ToMaterial(),
                buttonDenyCurve = Curve.Smooth((0f, 0f), (0.08f, 1f), (0.2f, 0.2f), (0.3f, 0.8f), (0.5f, 0f), (1f, 0f)),
                buttonPressAnimationCurve = Curve.Overshoot,
                shopStation = shopStation,
                shopButton = shopButton,

                spotlight1 = leftLamp.Find<Light>(),
                spotlight2 = rightLamp.Find<Light>(),
                spotlightHead1 = leftLamp,
                spotlightHead2 = rightLamp,
                emojiLight = node.PointLight(
                    Palette.Warning,
                    range: 3.5f,
                    intensity: 0.35f,
                    at: face + Vector3.Forward * 0.8f
                ),
                surplusLight = node.PointLight(Palette.Gold, range: 4f, at: Vector3.Up * 1.8f),
                surplusLightOutro = Curve.Lines((0f, 1f), (0.2f, 0.2f), (0.3f, 0.8f), (1f, 0f)),
                tubeScreenLight = hood.PointLight(
                    Palette.Beam,
                    range: 3.5f,
                    intensity: 0.6f,
                    at: HoodSign + Vector3.Forward * 0.8f
                ),

                // The longest words, "TAX RETURN" among them, shrink to stay on the glass.
                tubeScreenText = hood.Display("Tube Screen", HoodSign, new(2.2f, 0.55f))
                    .Heading("", 34f)
                    .Sized(206f, 50f)
                    .Fitted(),
                haulGoalScreen = haulScreen
                    .Heading("", 34f, Palette.Beam)
                    .At(Anchor.Center, y: 10f)
                    .Sized(184f, 50f)
                    .Fitted(),
                haulBar = BuildHaulBar(haulScreen),
                emojiScreen = node.Display("Emoji Screen", face, new(0.8f), 130f).Label("", 76f),
                emojiScreenGlitch = node.Interference(face, new(0.8f)).Node,

                soundPingTransform = buttonMount,
                soundPing = Foley.Chime(hertz: 1180f, seconds: 1.4f).Loud(0.3f).Reach(1.6f),
                soundButton = Foley.Switch(size: 2f).Loud(0.7f),
                soundActivate1 = Foley.Clunk(size: 0.8f),
                soundActivate2 = Foley.Clunk(size: 0.8f).Pitched(1.2f).Loud(0.4f),
                soundActivate3 = Foley.PowerUp(),
                jingleLocal = Foley.Jingle(Summons, Instrument.Chip, 7f),
                jingleGlobal = Everywhere(Foley.Jingle(Summons, Instrument.Chip, 7f)),
                soundEmojiGlitch = Foley.Glitch(0.2f).Loud(0.25f),
                soundHaulIncrease = Foley.CashRegister(),
                soundHaulDecrease = Foley.Chirp((700, 260), 0.25f),
                soundSuccess = Foley.Success(),
                soundGreenLights = Foley.PowerUp(0.9f, size: 1.6f),
                soundCancel = Foley.Buzzer(),
                surplusStateStart = Foley.Jingle("G4 C5 E5 G5:2", Instrument.Marimba),
                surplusStateIncreaseLoop = Foley.ClockworkLoop(rate: 22f, size: 0.6f).On(node),
                surplusStateDoneLevel1 = Foley.Coins(3),
                surplusStateDoneLevel2 = Foley.Coins(8),
                surplusStateDoneLevel3 = Foley.Layered((Foley.CashRegister(), 0f), (Foley.Coins(12), 0.15f)),
                surplusStateDoneLevel4 = Foley.Layered(
                    (Foley.Coins(24), 0f),
                    (Foley.Jingle(Fanfare, Instrument.Bells), 0f)
                ),
                surplusLightOutroSound = Foley.PowerDown(),
                soundAlarm = Foley.Alarm().Loud(0.7f),
                soundAlarmGlobal = Everywhere(Foley.Alarm()),
                soundAlarmFinal = Foley.Alarm(seconds: 1.1f, hertz: 390f).Loud(0.7f),
                soundWarningLightsLoop = Foley.MotorLoop(size: 0.8f).Loud(0.3f).On(node),
                soundTubeBuildup = Foley.Charge(seconds: 0.5f, size: 2f),
                soundTubeSlam = Foley.Slam(Stuff.Metal, size: 1.6f).Loud(0.9f),
                soundTubeSlamGlobal = Everywhere(Foley.Slam(Stuff.Metal, size: 1.6f)),
                soundSuckLoop = Foley.SuctionLoop(size: 1.8f).Loud(0.6f).On(node, range: 22f),
                soundSuckEnd = Foley.Layered((Foley.Tube(), 0f), (Foley.Pop(size: 3f), 0.5f)),
                soundTubeRaise = Foley.Hydraulic(seconds: 0.6f, size: 1.6f),
                soundTubeRaiseGlobal = Everywhere(Foley.Hydraulic(seconds: 0.6f, size: 1.6f)),
                soundTubeRetract = Foley.Hydraulic(seconds: 0.35f),
                soundTubeHitCeiling = Foley.Clunk(size: 2f).Loud(0.8f),
                soundTubeHitCeilingGlobal = Everywhere(Foley.Clunk(size: 2f)),
                completeJingleLocal = Foley.Jingle(Fanfare, Instrument.Chip, 8f).Loud(1f, 0f),
                completeJingleGlobal = Everywhere(Foley.Jingle(Fanfare, Instrument.Chip, 8f)),
            }
        );
        // Wired last, since the handlers belong to the component made above. The button on the
        // post and the one on the till call different methods of the same point.
        handle.Pressable().grabAreaEventOnStart = point.OnClick;
        shopHandle.Pressable().grabAreaEventOnStart = point.OnShopClick;
    }

    /// <summary>
    /// Turns a sound into its faint, distant version for players far away. Each caller passes a
    /// newly made sound and not the one in its local field, so nothing set here can alter the near
    /// version.
    /// </summary>
    private static Sound Everywhere(Sound sound) =>
        Foley.Distant(sound).As(AudioManager.AudioType.Global).Loud(0.2f).Steady();

    /// <summary>
    /// Makes the volume that marks what is on the pad. It is 3.1 wide and deep against a pad of
    /// 3.4, so it ends 0.15 short of each edge.
    /// </summary>
    private static Node BuildRoom(Node node)
    {
        var room = node.Room("Extraction Room", PlainRooms.Depot.Style, Joinery.Solid(Pad - 0.3f, 2.6f, Pad - 0.3f));
        room.Extraction = true;
        // Starts switched off; the component receives the node as roomVolume, and until it is made
        // active the pad does not count as an extraction room.
        room.Node.Active = false;
        return room.Node;
    }

    /// <summary>
    /// The falling rim throws aside whatever stands under it, away from the middle. It is one volume over the whole
    /// hood, which strikes each player once a slam: a side for each edge struck whoever stood at a corner, or was thrown
    /// along an edge, twice, and that took all his health.
    /// </summary>
    private static Node BuildRimDamage(Node hood)
    {
        // A child of the hood, so the volume comes down with the rim.
        var rim = hood.Child("Rim Damage");
        // The box is 3.9 across, a little more than the 3.84 of the hood's solid walls, and
        // reaches from 0.15 below the hood's edge to 0.35 above it. The cooldown must outlast the
        // fall: a shorter one would let the same player be struck again for another 50.
        rim.HurtBox(new(Pad + 0.5f, 0.5f, Pad + 0.5f), new(0, 0.1f, 0))
            .HurtsPlayers(50, force: 8f, tumbleSeconds: 1.5f, cooldown: RimStrikeSeconds)
            .HurtsEnemies(100, force: 8f, stunSeconds: 3f, cooldown: RimStrikeSeconds);
        // Switched off until it is needed, or the raised hood would hurt whatever touched its
        // edge.
        rim.Active = false;
        return rim;
    }

    /// <summary>
    /// Dust and sparks for the moment the hood lands, thrown outward from a ring of radius 2, just
    /// outside its walls at 1.92.
    /// </summary>
    private static Node BuildSlamDust(Node node)
    {
        var effects = node.Child("Slam");
        effects.Dust(size: 1.1f).Toward(EmitterShape.Circle(2f), (1.5f, 3f)).Hollow().Burst(26).Playing();
        effects.Sparks().Toward(EmitterShape.Circle(2f), (2f, 5f)).Hollow().At(y: 0.1f).Burst(30).Playing();
        // Both bursts are set to play, but under an inactive parent they wait; switching on this
        // one node sets them off together.
        effects.Active = false;
        return effects;
    }

    /// <summary>
    /// Draws a dark track and a bright bar of the same place and size. The track is made first, so
    /// the bar lies over it.
    /// </summary>
    private static Node BuildHaulBar(Node screen)
    {
        const float Length = 180f;
        screen.Panel(Palette.Beam.Shaded(0.2f)).At(Anchor.BottomLeft, 10f, 8f).Sized(Length, 10f);
        var bar = screen.Panel(Palette.Extraction).At(Anchor.BottomLeft, 10f, 8f).Sized(Length, 10f).Node;
        // The width scale is the fill: 0 is empty, 0.5 covers 90 of the 180 units, and 1 covers
        // the track. Only the bar is returned, so scaling it leaves the track whole.
        bar.LocalScale = new(0, 1, 1);
        return bar;
    }
}
