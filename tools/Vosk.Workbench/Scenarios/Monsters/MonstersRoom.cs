namespace Vosk.Workbench;

/// <summary>
/// A host and a guest 100 ms apart, first with the biting head and then, in a new room, with the Bowtie. The guest sees
/// each glide as the host moves it, without jumps. The head bites the guest. The Bowtie bellows at the host: on both
/// screens the eyes of a player who stands near it turn to it while those of one far off do not, and the guest's view
/// shakes; when it runs off the guest stands in its way and is knocked flat.
/// </summary>
public sealed class MonstersRoom : Scenario
{
    private const float Patience = 120f;

    // At a chase's speed a frame's step is under a tenth of a metre; a visible jump is several times that.
    private const float LongestStep = 0.3f;

    // Nearer than this to the bitten player's eyes, the head is touching him.
    private const float AtHisFace = 1f;

    // The bellow holds the eyes of those within eight metres; these keep clear of that edge.
    private const float Near = 7.5f;
    private const float Far = 8.5f;
    private const float GuestFarOff = 11f;
    private const float GuestNearBy = 5f;
    private const float HostInFront = 3f;
    private const float InHall = BareLevel.Size / 2f - 1f;
    private const int FarLongEnough = 30;
    private const int PictureAfter = 30;

    // Where a held gaze is drawn, the eyes' look point sits on the Bowtie's eye point.
    private const float OnEyePoint = 0.15f;

    // The eye pull is renewed every frame and lasts a tenth of a second; the state reaches the guest a little later.
    private const float Settle = 0.25f;

    private const float PlayerPace = 3f;
    private const float LeavePace = 5f;
    private const int MostLeaves = 6;

    private Stage stage = null!;
    private Pilot pilot = null!;

    protected override void Play(Stage stage)
    {
        this.stage = stage;
        pilot = new Pilot(stage);
        MeetHead();
        stage.RemovePeer(stage.Peers[1]);
        stage.Relaunch();
        MeetBowtie();
    }

    private (World Host, World Guest) Begin(Preset<Level> level, Template kind, bool close)
    {
        stage.BeginRoom(2, level, delay: 0.1f, levelsCompleted: 2, enemies: true, prepare: () =>
            Stage.SendOnly(kind, close, keepsSpawnedPause: !close)
        );
        stage.WaitForPlay();
        var parent = Scene.Find<EnemyParent>();
        stage.WaitUntil(
            () => parent.Spawned && parent.EnableObject.Active,
            $"the {parent.enemyName} to spawn",
            Patience
        );

        // It is put in its place as it appears; from then on it should only glide.
        stage.Run(3f);
        return (stage.Peers[0], stage.Peers[1]);
    }

    /// <summary>Watches the monster from the guest's side until it has gone four metres, and expects no jumps.</summary>
    private EnemyRigidbody Glides(World guest, EnemyParent parent)
    {
        var body = parent.Enemy.Rigidbody;
        var seen = stage.On(guest, () => Network.Find<EnemyRigidbody>(body.View.Id))!;
        var (longest, widest, moved) = (0f, 0f, 0f);
        var last = stage.On(guest, () => seen.Node.Position);
        stage.RunUntil(
            () => moved > 4f,
            Patience,
            () =>
            {
                var now = stage.On(guest, () => seen.Node.Position);
                var step = Vector3.Distance(now, last);
                (longest, moved, last) = (MathF.Max(longest, step), moved + step, now);
                widest = MathF.Max(widest, Vector3.Distance(now, body.Node.Position));
            }
        );
        var name = parent.enemyName;
        stage.Say(
            $"the guest saw the {name} go {moved:0.0} m, {longest:0.000} m at most in a frame, {widest:0.00} m from the host's"
        );
        stage.Expect(moved > 4f, $"the guest to see the {name} move");
        stage.Expect(longest < LongestStep, $"the {name} to glide on the guest's screen, without jumps");
        return seen;
    }

    private void MeetHead()
    {
        var (host, guest) = Begin(Levels.AuctionHouse, Heads.Head, close: false);
        var seen = Glides(guest, Scene.Find<EnemyParent>());
        var hurt = false;
        var longest = 0f;
        stage.On(guest, () =>
        {
            var health = pilot.Avatar.playerHealth;
            var before = health.health;
            var last = seen.Node.Position;
            hurt = stage.RunUntil(
                () => health.health < before,
                Patience,
                () =>
                {
                    // It comes for him at a chase's speed, and lunges as it bites; only a return from afar may jump.
                    // At his face it bumps into his own body, which may shove the copy that he sees.
                    var now = seen.Node.Position;
                    var face = pilot.Avatar.PlayerVisionTarget.VisionTransform.Position;
                    if (
                        seen.enemy.EnemyParent.Spawned
                        && seen.enemy.TeleportedTimer <= 0f
                        && Vector3.Distance(now, face) > AtHisFace
                    )
                    {
                        longest = MathF.Max(longest, Vector3.Distance(now, last));
                    }

                    last = now;
                    pilot.Pursue(now.WithY(pilot.Feet.Y), 1f, now);
                }
            );
            pilot.Halt();
            stage.Say(
                $"the head took the guest from {before} to {health.health}, {longest:0.000} m at most in a frame"
            );
        });
        stage.Expect(hurt, "the head to bite the guest");
        stage.Expect(longest < LongestStep, "the head to glide on the guest's screen as it comes to bite him");
        stage.Focus(host);
    }

    private void MeetBowtie()
    {
        var (host, guest) = Begin(BareLevel.Preset, Bowties.Bowtie, close: true);
        var parent = Scene.Find<EnemyParent>();
        var body = Glides(guest, parent);
        var bowtie = parent.Enemy.Get<EnemyBowtie>();
        var seen = stage.On(guest, () => Scene.Find<EnemyParent>().Enemy.Get<EnemyBowtie>());
        var gazes = new[] { new Gazes(stage, host, bowtie), new Gazes(stage, guest, seen) };
        var (shakeFrames, shaken) = (0, 0f);
        var (longest, last) = (0f, stage.On(guest, () => body.Node.Position));
        void Step() => stage.On(guest, () =>
            {
                // It bellows, runs off and comes back; only a return from afar may jump.
                var now = body.Node.Position;
                if (body.enemy.EnemyParent.Spawned && body.enemy.TeleportedTimer <= 0f)
                {
                    longest = MathF.Max(longest, Vector3.Distance(now, last));
                }

                last = now;
            });
        stage.Stepped += Step;
        void Watch()
        {
            foreach (var gaze in gazes)
            {
                gaze.Look();
            }

            stage.On(guest, () =>
            {
                if (seen.currentState == EnemyBowtie.State.Yell && pilot.DistanceTo(seen.Node.Position) < Near)
                {
                    shakeFrames++;
                    shaken = MathF.Max(shaken, GameDirector.instance.CameraShake.Strength);
                }
            });
        }

        void Host(Action act) => stage.On(host, act);
        void Guest(Action act) => stage.On(guest, act);
        Vector3 Ahead(float distance) =>
            bowtie.Node.Position
            + (stage.On(guest, () => pilot.Feet) - bowtie.Node.Position).Flat.Normalized * distance;
        Vector3 Center() => bowtie.enemy.CenterTransform.Position;
        bool Bellows() => bowtie.currentState is EnemyBowtie.State.PlayerNotice or EnemyBowtie.State.Yell;

        // The guest keeps well away while the host walks up to it, until it has bellowed for a while.
        var noticed = stage.RunUntil(
            () =>
                bowtie.currentState == EnemyBowtie.State.Yell
                && bowtie.stateTimer < 3.5f
                && gazes[0].FarFrames > FarLongEnough,
            Patience,
            () =>
            {
                Watch();
                var away = Vector3.Clamp(Ahead(GuestFarOff), new(-InHall), new(InHall));
                Guest(() => pilot.Pursue(away.WithY(pilot.Feet.Y), 0.5f, Center()));
                Host(() =>
                {
                    if (!Bellows())
                    {
                        pilot.Pursue(bowtie.Node.Position.WithY(pilot.Feet.Y), HostInFront, Center());
                    }
                    else
                    {
                        pilot.Halt();
                    }
                });
            }
        );
        stage.Expect(noticed, $"the Bowtie to bellow at the host, but it is in {bowtie.currentState}");
        Guest(pilot.Halt);
        Host(pilot.Halt);

        // The host glances at the guest mid-bellow, to show his eyes held on it.
        var pictured = false;
        void GuestsEyes()
        {
            var face = GameDirector.instance.PlayerList.First(player => !player.isLocal).playerAvatarVisuals;
            stage.RunUntil(() => false, 0.6f, () => pilot.TurnToward(face.headLookAtTransform.Position));
            stage.Shot("bowtie-bellow-holds-guests-eyes");
        }

        // Then the guest comes near, and stands in its way each time it runs off, until it knocks him flat.
        var health = stage.On(guest, () => pilot.Avatar.playerHealth);
        var before = health.health;
        var hurtIn = (EnemyBowtie.State?)null;
        for (var leave = 0; leave < MostLeaves && health.health == before; leave++)
        {
            var started = stage.RunUntil(
                () => bowtie.currentState == EnemyBowtie.State.Leave,
                Patience,
                () =>
                {
                    Watch();
                    Guest(() => pilot.Pursue(Ahead(GuestNearBy).WithY(pilot.Feet.Y), 0.5f, Center()));
                    Host(() => pilot.Pursue(bowtie.Node.Position.WithY(pilot.Feet.Y), HostInFront, Center()));
                    hurtIn ??= health.health < before ? bowtie.currentState : null;
                    if (!pictured && gazes[0].NearHeld > PictureAfter && bowtie.currentState == EnemyBowtie.State.Yell)
                    {
                        pictured = true;
                        Host(GuestsEyes);
                    }
                }
            );
            stage.Expect(started, $"the Bowtie to run off, but it is in {bowtie.currentState}");
            stage.Expect(hurtIn == null, $"the Bowtie to hurt only as it runs off, but it did in {hurtIn}");
            Host(pilot.Halt);
            stage.RunUntil(
                () => bowtie.currentState != EnemyBowtie.State.Leave || health.health < before,
                10f,
                () =>
                {
                    Watch();
                    var agent = bowtie.enemy.NavMeshAgent.Agent;
                    var corners = agent.HasPath ? agent.Path.Corners.ToArray() : [bowtie.Node.Position];
                    // He steps into the way of the Bowtie on his own screen, which runs a little behind the host's:
                    // where the host's already is, his own only passes him by.
                    Guest(() =>
                    {
                        var own = Scene.Find<EnemyBowtie>().Node.Position;
                        var way = Pilot.Intercept(pilot.Feet, PlayerPace, own, corners, LeavePace);
                        pilot.Pursue(way, 0.2f, Center());
                    });
                }
            );
            Guest(pilot.Halt);
            stage.Say($"run {leave + 1}: the guest's health is {health.health} of {before}");
        }

        Guest(() => stage.Shot("bowtie-barged-guest"));
        foreach (var gaze in gazes)
        {
            stage.Say(gaze.Tell());
        }

        stage.Say($"the guest's view shook up to {shaken:0.00} while the Bowtie bellowed near him");
        stage.Stepped -= Step;
        stage.Say($"the guest saw the Bowtie go {longest:0.000} m at most in a frame through its visit");
        stage.Expect(longest < LongestStep, "the Bowtie to glide on the guest's screen as it bellows and runs off");
        stage.Expect(health.health < before, "the leaving Bowtie to run the guest down");
        // The host stands before it throughout; only the guest is ever far off.
        foreach (var gaze in gazes)
        {
            stage.Expect(gaze.NearFrames > 0 && gaze.NearHeld == gaze.NearFrames, gaze.Tell());
        }

        stage.Expect(gazes[0].FarFrames > 0 && gazes[0].FarHeld == 0, gazes[0].Tell());

        stage.Expect(shakeFrames > 0 && shaken > 0.5f, "the Bowtie's bellow to shake the guest's view");
    }

    /// <summary>
    /// On one peer, counts the frames in which the other player's drawn eyes were held on the Bowtie's eye point while it
    /// bellowed, as that peer sees both: when he stood near it and when he stood far off.
    /// </summary>
    private sealed class Gazes(Stage stage, World peer, EnemyBowtie bowtie)
    {
        private float nearFor;
        private float farFor;

        public int NearFrames { get; private set; }
        public int NearHeld { get; private set; }
        public int FarFrames { get; private set; }
        public int FarHeld { get; private set; }

        private string Side => peer == stage.Peers[0] ? "host" : "guest";

        public void Look() => stage.On(peer, () =>
            {
                var other = GameDirector.instance.PlayerList.First(player => !player.isLocal);
                var eyes = other.playerAvatarVisuals.playerEyes;
                var point = bowtie.enemy.Vision.VisionTransform.Position;
                var held = eyes.lookAtActive && Vector3.Distance(eyes.lookAt.Position, point) < OnEyePoint;
                var distance = Vector3.Distance(bowtie.Node.Position, other.Node.Position);
                var bellows =
                    bowtie.currentState
                    is EnemyBowtie.State.PlayerNotice
                        or EnemyBowtie.State.Yell
                        or EnemyBowtie.State.YellEnd;
                nearFor = bellows && distance < Near ? nearFor + stage.FrameSeconds : 0f;
                farFor = bellows && distance > Far ? farFor + stage.FrameSeconds : 0f;
                if (nearFor > Settle)
                {
                    NearFrames++;
                    NearHeld += held ? 1 : 0;
                }

                if (farFor > Settle)
                {
                    FarFrames++;
                    FarHeld += held ? 1 : 0;
                }
            });

        public string Tell() =>
            $"on the {Side}'s screen the other player's eyes were on the Bowtie in {NearHeld} of {NearFrames} frames near it and {FarHeld} of {FarFrames} far off";
    }
}
