namespace Vosk.Tests;

/// <summary>Players giving some of their health to a hurt friend through the handle on his chest.</summary>
public sealed class HealthGrabRoomTests
{
    // Two players who held a hurt guest's handle in the same second both gave 10 on the host's copy of his health,
    // which waits a round trip for his word: the second gave 10 that he had no room for, and lost it for nothing. A
    // host who had room for 5 took 5, and his giver lost 10. The givers lose what the patient takes, and no more; one
    // giver alone fills a deep hurt at 10 a second.
    [Theory]
    [InlineData(1, 15, 2)]
    [InlineData(1, 5, 2)]
    [InlineData(0, 15, 2)]
    [InlineData(1, 30, 1)]
    public void Players_who_give_health_lose_what_the_patient_takes_and_no_more(int patient, int damage, int givers)
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.1f);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var holders = Enumerable.Range(0, 3).Where(peer => peer != patient).Take(givers).ToList();
        var views = stage.Peers.Select(peer => stage.On(peer, () => PlayerAvatar.instance.View.Id)).ToList();
        PlayerAvatar Avatar(int peer) => Network.Find<PlayerAvatar>(views[peer])!;
        Avatar(patient).Spawn(new(0f, 0f, 1f), Quaternion.Euler(0f, 180f, 0f));
        for (var giver = 0; giver < holders.Count; giver++)
        {
            Avatar(holders[giver]).Spawn(new(giver * 0.8f - 0.4f, 0f, -1f), Quaternion.Identity);
        }

        int Health(int peer) => stage.On(stage.Peers[peer], () => PlayerAvatar.instance.playerHealth.health);
        stage.On(stage.Peers[patient], () => PlayerAvatar.instance.playerHealth.Hurt(damage, savingGrace: false));
        stage.Run(1.5f);
        var hurt = Health(patient);

        foreach (var holder in holders)
        {
            stage.On(stage.Peers[holder], () => pilot.Grab(() => Avatar(patient).healthGrab.Node.Position));
        }

        var handle = Avatar(patient).healthGrab.staticGrabObject;
        stage.WaitUntil(() => handle.playerGrabbing.Count == givers, "the host to know the holders");
        stage.Run(damage / 10f / givers + 2f);

        var lost = holders.Select(holder => PlayerHealth.BaseHealth - Health(holder)).ToList();
        Assert.Equal((PlayerHealth.BaseHealth, damage), (Health(patient), lost.Sum()));
        Assert.Equal(PlayerHealth.BaseHealth - damage, hurt);
    }

    public enum MidGift
    {
        GiverHurt,
        GiverLeaves,
        PatientHealed,
    }

    // The host decides a gift on its copies of the patient's and the giver's health, which wait a round trip for their
    // word. A giver hurt to 5 a moment after the host decided lost 10 more, and died of giving; kept alive, he paid
    // nothing, and the patient kept the gift all the same, as he did from a giver who left before he paid. A patient
    // healed meanwhile by something else has room for less than the givers were asked for, and they get back what he
    // had no room for. What the patient gains through the handle is what the givers pay, and no giver dies of giving.
    [Theory]
    [InlineData(0, MidGift.GiverHurt)]
    [InlineData(0, MidGift.GiverLeaves)]
    [InlineData(1, MidGift.GiverHurt)]
    [InlineData(1, MidGift.GiverLeaves)]
    [InlineData(0, MidGift.PatientHealed)]
    public void What_a_patient_gains_through_his_handle_is_what_his_givers_pay(int patient, MidGift moment)
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.1f);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var (weak, strong) = patient == 0 ? (1, 2) : (2, 0);
        var views = stage.Peers.Select(peer => stage.On(peer, () => PlayerAvatar.instance.View.Id)).ToList();
        PlayerAvatar Avatar(int peer) => Network.Find<PlayerAvatar>(views[peer])!;
        int Health(int peer) => stage.On(stage.Peers[peer], () => PlayerAvatar.instance.playerHealth.health);
        void Hurt(int peer, int damage) =>
            stage.On(stage.Peers[peer], () => PlayerAvatar.instance.playerHealth.Hurt(damage, savingGrace: false));
        Avatar(patient).Spawn(new(0f, 0f, 1f), Quaternion.Euler(0f, 180f, 0f));
        Avatar(weak).Spawn(new(-0.4f, 0f, -1f), Quaternion.Identity);
        Avatar(strong).Spawn(new(0.4f, 0f, -1f), Quaternion.Identity);
        Hurt(patient, 30);
        Hurt(weak, 85);
        stage.Run(1.5f);

        foreach (var giver in (int[])[weak, strong])
        {
            stage.On(stage.Peers[giver], () => pilot.Grab(() => Avatar(patient).healthGrab.Node.Position));
        }

        // The frame in which the host decides the gifts, whatever the frames take: its timer starts again.
        var handle = Avatar(patient).healthGrab;
        var timer = 0f;
        stage.WaitUntil(() => handle.staticGrabObject.playerGrabbing.Count == 2, "the host to know the givers");
        stage.WaitUntil(() => timer > (timer = handle.grabbingTimer), "the host to decide the gifts", 3f);
        var healed = moment == MidGift.PatientHealed ? 25 : 0;
        switch (moment)
        {
            case MidGift.GiverHurt:
                Hurt(weak, 10);
                break;
            case MidGift.GiverLeaves:
                stage.RemovePeer(stage.Peers[weak]);
                strong -= strong > weak ? 1 : 0;
                break;
            case MidGift.PatientHealed:
                stage.On(stage.Peers[patient], () => PlayerAvatar.instance.playerHealth.Heal(healed));
                break;
        }

        stage.Run(4f);

        var weakPaid = moment == MidGift.GiverLeaves ? 0 : 15 - Health(weak) - (moment == MidGift.GiverHurt ? 10 : 0);
        var paid = weakPaid + PlayerHealth.BaseHealth - Health(strong);
        Assert.Equal(PlayerHealth.BaseHealth, Health(patient));
        Assert.Equal(PlayerHealth.BaseHealth - 70 - healed, paid);
        if (moment == MidGift.GiverHurt)
        {
            Assert.Equal((5, false), (Health(weak), stage.On(stage.Peers[weak], () => PlayerAvatar.instance.deadSet)));
        }
    }

    // A patient who left after his giver had paid and before the payment reached him healed nobody, and the giver
    // lost 10 for nothing. What nobody received goes back to the giver; what the patient took before he left stays
    // taken.
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    public void A_giver_gets_back_what_a_patient_who_left_never_received(int giver, bool healedFirst)
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.1f);
        var stage = room.Stage;
        var pilot = new Pilot(stage);
        var (patientPeer, giverPeer) = (stage.Peers[1], stage.Peers[giver]);
        var patientsView = stage.On(patientPeer, () => PlayerAvatar.instance.View.Id);
        var patient = Network.Find<PlayerAvatar>(patientsView)!;
        int Health(World peer) => stage.On(peer, () => PlayerAvatar.instance.playerHealth.health);
        patient.Spawn(new(0f, 0f, 1f), Quaternion.Euler(0f, 180f, 0f));
        room.Stand(giverPeer, new(0f, 0f, -1f));
        stage.On(patientPeer, () => PlayerAvatar.instance.playerHealth.Hurt(30, savingGrace: false));
        stage.Run(1.5f);

        stage.On(giverPeer, () => pilot.Grab(() => Network.Find<PlayerAvatar>(patientsView)!.healthGrab.Node.Position));
        stage.WaitUntil(() => Health(giverPeer) < PlayerHealth.BaseHealth, "the giver to pay");
        if (healedFirst)
        {
            stage.WaitUntil(() => Health(patientPeer) > 70, "the patient to heal");
        }

        var (patientHas, giverHas) = (Health(patientPeer), Health(giverPeer));
        stage.RemovePeer(patientPeer);
        stage.Run(2f);

        Assert.Equal(PlayerHealth.BaseHealth - (patientHas - 70), Health(giverPeer));
        Assert.Equal(healedFirst ? 80 : 70, patientHas);
        Assert.Equal(90, giverHas);
    }

    public enum OnItsWay
    {
        Decided,
        Paid,
    }

    // The host may leave a level while a gift is on its way: decided and not yet paid, or paid and not yet healed. The
    // shop fetches each player's health from the tables as the host sent and saved them on its way out. What the
    // patient comes with above his hurt is what the giver comes without, and every peer and the save agree on both.
    [Theory]
    [InlineData(1, 2, OnItsWay.Decided, 0.1f)]
    [InlineData(1, 2, OnItsWay.Paid, 0.1f)]
    [InlineData(1, 0, OnItsWay.Decided, 0.1f)]
    [InlineData(1, 0, OnItsWay.Paid, 0.1f)]
    [InlineData(0, 1, OnItsWay.Decided, 0.1f)]
    [InlineData(0, 1, OnItsWay.Paid, 0.1f)]
    [InlineData(1, 2, OnItsWay.Decided, 0.3f)]
    [InlineData(1, 0, OnItsWay.Decided, 0.3f)]
    [InlineData(0, 1, OnItsWay.Decided, 0.3f)]
    [InlineData(1, 2, OnItsWay.Paid, 0.3f)]
    public void A_gift_on_its_way_as_the_host_leaves_is_neither_lost_nor_doubled(
        int patient,
        int giver,
        OnItsWay moment,
        float delay
    )
    {
        using var room = TestRoom.Shared(peers: 3, delay: delay);
        var gift = new Gift(room, patient, giver);
        if (moment == OnItsWay.Decided)
        {
            gift.WaitForTheHost();
        }
        else
        {
            gift.Stage.WaitUntil(() => gift.Health(gift.Giver) < PlayerHealth.BaseHealth, "the giver to pay");
            Assert.Equal(70, gift.Health(gift.Patient));
        }

        gift.LeaveAndCheck(healedBeside: 0);
    }

    public enum HealedMeanwhile
    {
        No,
        AsTheHostDecides,
        AsTheGiverPays,
        ByAnUpgradeAsTheGiverPays,
    }

    // On a slow connection a giver may pay just before the host leaves the level, and his payment reach a patient
    // whose outro has ended, past healing: the patient gave it all back, and it reached a giver past healing too, on
    // his own way out. He came to the next level 10 poorer, and the patient no richer. What reaches the patient on his
    // way out is his for the next level, and so is what comes back to a giver from a patient healed meanwhile. With
    // two guests as patient and giver and two payments on their way, the patient's word on the second reached the host
    // only once it had loaded the next level, where it found no avatar, and the host's echo of his word on the first
    // overwrote it in his own tables: the giver lost 20 and the patient gained 10. Slower still, neither word reached
    // the host, and the patient came to the shop with 90 where the tables and the save held 70. The gift is decided
    // while the room is quick, and the room slows down as the payment goes; the giver lets go once he has paid. A
    // guest healed whole as a guest giver paid gave it all back, and from 1.2 s between each of them and the host it
    // reached the giver only once he had loaded the next level, where his handle on the patient was gone: the giver
    // came 10 poorer for each payment on its way. A
    // health upgrade that the host grants the patient as the giver pays reaches him before his outro, and what is
    // paid reaches him on his way out with room for it all.
    [Theory]
    [InlineData(0, 1, 1.2f, HealedMeanwhile.No)]
    [InlineData(0, 1, 0.6f, HealedMeanwhile.No)]
    [InlineData(1, 0, 1.2f, HealedMeanwhile.No)]
    [InlineData(1, 2, 1f, HealedMeanwhile.No)]
    [InlineData(1, 2, 1.2f, HealedMeanwhile.No)]
    [InlineData(0, 1, 1.2f, HealedMeanwhile.AsTheHostDecides)]
    [InlineData(2, 1, 1.6f, HealedMeanwhile.No)]
    [InlineData(1, 2, 2f, HealedMeanwhile.No)]
    [InlineData(1, 0, 0.6f, HealedMeanwhile.AsTheGiverPays)]
    [InlineData(1, 2, 1.2f, HealedMeanwhile.AsTheGiverPays)]
    [InlineData(2, 1, 1.2f, HealedMeanwhile.AsTheGiverPays)]
    [InlineData(1, 2, 1.6f, HealedMeanwhile.AsTheGiverPays)]
    [InlineData(1, 0, 2f, HealedMeanwhile.AsTheGiverPays)]
    [InlineData(0, 1, 2f, HealedMeanwhile.AsTheGiverPays)]
    [InlineData(1, 2, 2f, HealedMeanwhile.AsTheGiverPays)]
    [InlineData(1, 2, 1.2f, HealedMeanwhile.ByAnUpgradeAsTheGiverPays)]
    [InlineData(1, 0, 1.2f, HealedMeanwhile.ByAnUpgradeAsTheGiverPays)]
    [InlineData(0, 1, 1.2f, HealedMeanwhile.ByAnUpgradeAsTheGiverPays)]
    [InlineData(2, 1, 2f, HealedMeanwhile.ByAnUpgradeAsTheGiverPays)]
    public void A_payment_that_reaches_a_patient_or_comes_back_on_the_way_out_is_kept_for_the_next_level(
        int patient,
        int giver,
        float delay,
        HealedMeanwhile healedMeanwhile
    )
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.1f);
        var gift = new Gift(room, patient, giver);
        var stage = gift.Stage;
        gift.WaitForTheHost();
        stage.Slow(delay);
        var healed = healedMeanwhile switch
        {
            HealedMeanwhile.No => 0,
            HealedMeanwhile.ByAnUpgradeAsTheGiverPays => StatsManager.HealthPerUpgrade,
            _ => 30,
        };
        var patientsID = stage.On(gift.Patient, () => PlayerAvatar.instance.steamID);
        void Heal() => stage.On(gift.Patient, () => PlayerAvatar.instance.playerHealth.Heal(healed));
        if (healedMeanwhile == HealedMeanwhile.AsTheHostDecides)
        {
            Heal();
        }

        stage.WaitUntil(() => gift.Health(gift.Giver) < PlayerHealth.BaseHealth, "the giver to pay", 6f);
        if (healedMeanwhile == HealedMeanwhile.AsTheGiverPays)
        {
            Heal();
        }
        else if (healedMeanwhile == HealedMeanwhile.ByAnUpgradeAsTheGiverPays)
        {
            stage.On(stage.Peers[0], () => PunManager.instance.UpgradePlayerHealth(patientsID));
        }

        stage.On(gift.Giver, gift.Pilot.Release);
        gift.LeaveAndCheck(healedBeside: healed);
    }

    // A guest whose outro has ended when a friend's payment reaches him keeps his answer, and sends it in the next
    // level once the giver's new avatar is there. He has it before the host's word to build the modules there: the
    // giver spawns his avatar before he says that he has, and the host waits for that word. The giver's health is
    // fetched once the host says that the level is generated, which it says only after every peer has set up its
    // valuable volumes, and the patient does that on a word of the host's long after he has sent his answer. What the
    // patient sends reaches the giver in the order sent, and ahead of the host's word that passes it on the way. So
    // however slow either of them is, the giver has what comes back to him from the first frame of his health in the
    // shop, and the level after the shop starts from it. A giver slow enough that his payment reaches the patient
    // after the patient's outro has ended gets his answer so; otherwise the patient answers in the level left.
    [Theory]
    [InlineData(1, 2, 0.1f, 2f, true)]
    [InlineData(2, 1, 2f, 1.2f, true)]
    [InlineData(1, 2, 0.6f, 1.6f, true)]
    [InlineData(1, 2, 2f, 0.1f, false)]
    public void What_comes_back_to_a_giver_in_the_next_level_is_his_from_the_first_frame_there(
        int patient,
        int giver,
        float patientsDelay,
        float giversDelay,
        bool kept
    )
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.1f);
        var gift = new Gift(room, patient, giver);
        var stage = gift.Stage;
        gift.WaitForTheHost();
        stage.Slow(Math.Max(patientsDelay, giversDelay));
        stage.Slow(gift.Patient, patientsDelay);
        stage.Slow(gift.Giver, giversDelay);
        stage.WaitUntil(() => gift.Health(gift.Giver) < PlayerHealth.BaseHealth, "the giver to pay", 6f);
        stage.On(gift.Patient, () => PlayerAvatar.instance.playerHealth.Heal(30));
        stage.On(gift.Giver, gift.Pilot.Release);

        // Whether the patient keeps an answer, and the giver's health as it is first fetched in the shop.
        var left = stage.On(gift.Giver, () => PlayerAvatar.instance);
        var (keptAnswer, fetched) = (false, (int?)null);
        void Watch()
        {
            keptAnswer |= stage.On(gift.Patient, () => StatsManager.instance.giftsInFlight.answers.Count > 0);
            fetched ??= stage.On(gift.Giver, () =>
                PlayerAvatar.instance is { playerHealth.healthSet: true } avatar && avatar != left
                    ? avatar.playerHealth.health
                    : (int?)null
            );
        }

        stage.Stepped += Watch;
        gift.LeaveAndCheck(healedBeside: 30);
        stage.Stepped -= Watch;

        Assert.Equal((kept, PlayerHealth.BaseHealth), (keptAnswer, gift.Health(gift.Giver)));
        Assert.Equal(PlayerHealth.BaseHealth, fetched);

        // A guest much slower than this falls out of the world while the next level starts.
        stage.Slow(0.1f);
        gift.GoOnAndCheck();
    }

    public enum PatientLeaves
    {
        AsTheHostLeaves,
        OnceTheGiverIsInTheShop,
    }

    // On a slow connection a patient healed whole as his giver paid, who leaves the room as the level changes, has
    // taken nothing of what was paid. The giver gets it all back, whether he hears of it on his way out of the level,
    // past healing, or in the shop, which keeps no health; and the shop's tables and the save agree.
    [Theory]
    [InlineData(1, 2, PatientLeaves.AsTheHostLeaves)]
    [InlineData(1, 0, PatientLeaves.AsTheHostLeaves)]
    [InlineData(2, 1, PatientLeaves.OnceTheGiverIsInTheShop)]
    [InlineData(1, 0, PatientLeaves.OnceTheGiverIsInTheShop)]
    public void A_giver_gets_back_what_a_patient_who_left_at_the_change_of_level_never_received(
        int patient,
        int giver,
        PatientLeaves moment
    )
    {
        using var room = TestRoom.Shared(peers: 3, delay: 0.1f);
        var gift = new Gift(room, patient, giver);
        var stage = gift.Stage;
        var giversID = stage.On(gift.Giver, () => PlayerAvatar.instance.steamID);
        gift.WaitForTheHost();
        stage.Slow(1.2f);
        stage.WaitUntil(() => gift.Health(gift.Giver) < PlayerHealth.BaseHealth, "the giver to pay", 6f);
        stage.On(gift.Patient, () => PlayerAvatar.instance.playerHealth.Heal(30));
        stage.On(gift.Giver, gift.Pilot.Release);
        RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
        if (moment == PatientLeaves.AsTheHostLeaves)
        {
            var isPastHealing = () => stage.On(gift.Giver, () => PlayerAvatar.instance.isDisabled);
            stage.WaitUntil(isPastHealing, "the giver on his way out", 10f);
        }
        else
        {
            var left = stage.On(gift.Giver, () => PlayerAvatar.instance);
            var isInTheShop = () =>
                stage.On(gift.Giver, () =>
                    PlayerAvatar.instance is { playerHealth.healthSet: true } avatar && avatar != left
                );
            stage.WaitUntil(isInTheShop, "the giver in the shop", 20f);
        }

        stage.RemovePeer(gift.Patient);
        stage.WaitForPlay();
        stage.Run(1.5f + 2f * stage.RoomDelay);

        Assert.True(KelmFunc.RunIsShop());
        Assert.Equal(PlayerHealth.BaseHealth, gift.Health(gift.Giver));
        Assert.All(stage.Peers, peer =>
            Assert.Equal(PlayerHealth.BaseHealth, stage.On(peer, () => StatsManager.instance.GetPlayerHealth(giversID)))
        );
        Assert.Equal(PlayerHealth.BaseHealth, SavedTables.OfCurrentRun()["playerHealth"][giversID]);
    }

    /// <summary>
    /// A guest or the host hurt down to 70 in a room of three with a save, and a friend in front of him who has taken
    /// hold of the handle on his chest.
    /// </summary>
    private sealed class Gift
    {
        private readonly List<string> steamIDs;

        public Gift(TestRoom room, int patient, int giver)
        {
            Stage = room.Stage;
            Pilot = new Pilot(Stage);
            KelmFunc.SaveFileCreate();
            (Patient, Giver) = (Stage.Peers[patient], Stage.Peers[giver]);
            var patientsView = Stage.On(Patient, () => PlayerAvatar.instance.View.Id);
            steamIDs = [Stage.On(Patient, SteamID), Stage.On(Giver, SteamID)];
            Network.Find<PlayerAvatar>(patientsView)!.Spawn(new(0f, 0f, 1f), Quaternion.Euler(0f, 180f, 0f));
            room.Stand(Giver, new(0f, 0f, -1f));
            Stage.On(Patient, () => PlayerAvatar.instance.playerHealth.Hurt(30, savingGrace: false));
            Stage.Run(1.5f);

            Stage.On(Giver, () => Pilot.Grab(() => Network.Find<PlayerAvatar>(patientsView)!.healthGrab.Node.Position));
            Handle = Network.Find<PlayerAvatar>(patientsView)!.healthGrab;
        }

        public Stage Stage { get; }

        public Pilot Pilot { get; }

        public World Patient { get; }

        public World Giver { get; }

        public PlayerHealthGrab Handle { get; }

        public int Health(World peer) => Stage.On(peer, () => PlayerAvatar.instance.playerHealth.health);

        /// <summary>Waits for the frame in which the host decides the gift: the handle's timer starts again.</summary>
        public void WaitForTheHost()
        {
            var timer = 0f;
            Stage.WaitUntil(() => timer > (timer = Handle.grabbingTimer), "the host to decide the gift", 5f);
        }

        /// <summary>
        /// Goes on to the shop, where the patient has gained what the giver lost, beside what he was healed
        /// otherwise, and every peer's tables and the save hold what each has. Beside health, the save holds what it
        /// held as the host left the level, and nothing of the shop's.
        /// </summary>
        public void LeaveAndCheck(int healedBeside)
        {
            RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
            var savedOnTheWayOut = SavedBesideHealth();
            Stage.WaitForPlay();

            // A guest's word on the health he came with goes to the host, and the host's keeping of it to the others.
            Stage.Run(1.5f + 2f * Stage.RoomDelay);

            Assert.True(KelmFunc.RunIsShop());
            var (patientHas, giverHas) = (Health(Patient), Health(Giver));
            Assert.Equal(patientHas - 70 - healedBeside, PlayerHealth.BaseHealth - giverHas);
            CheckKept(patientHas, giverHas);
            Assert.Equal(savedOnTheWayOut, SavedBesideHealth());
        }

        /// <summary>Goes on from the shop to the level after it, which both start with what they had in the shop.</summary>
        public void GoOnAndCheck()
        {
            var (patientHas, giverHas) = (Health(Patient), Health(Giver));
            RunManager.instance.ChangeLevel(completedLevel: true, levelFailed: false);
            Stage.WaitForPlay();
            Stage.Run(1.5f + 2f * Stage.RoomDelay);

            Assert.False(KelmFunc.RunIsShop());
            Assert.Equal((patientHas, giverHas), (Health(Patient), Health(Giver)));
            CheckKept(patientHas, giverHas);
        }

        /// <summary>Every peer's tables and the save hold what each of the two has.</summary>
        private void CheckKept(int patientHas, int giverHas)
        {
            foreach (var (steamID, has) in steamIDs.Zip((int[])[patientHas, giverHas]))
            {
                Assert.All(Stage.Peers, peer =>
                    Assert.Equal(has, Stage.On(peer, () => StatsManager.instance.GetPlayerHealth(steamID)))
                );
                Assert.Equal(has, SavedTables.OfCurrentRun()["playerHealth"][steamID]);
            }
        }

        private static List<string> SavedBesideHealth() =>
            [
                .. SavedTables
                    .OfCurrentRun()
                    .Where(table => table.Key != "playerHealth")
                    .SelectMany(table => table.Value.Select(entry => $"{table.Key} {entry.Key} {entry.Value}")),
            ];

        private static string SteamID() => PlayerAvatar.instance.steamID;
    }
}
