/*
 * Decides who wins the arena and shows it on every machine. The master counts the living each
 * frame: a changed count goes out through PlayerKilledRPC, a single survivor has the crown's cage
 * broken, and nobody left ends the game. CrownGrab then turns a grab of the freed crown into a
 * winner, again by a call to all. The rest is display that runs locally, with playersAlive,
 * winnerPlayer and crownCageDestroyed as the shared state.
 */
namespace Vosk.Game;

public sealed partial class Arena
{
    public required Light arenaMainLight;
    public required Node? crownTransform;
    public required MeshRenderer? crownSphere;
    public required Node? crownMechanic;
    public required Node crownMechanicLineTransform;
    public required Node? crownCageDestroyParticles;

    /// <summary>Switched on when the crown is taken. It must kill the winner, or the game never ends.</summary>
    public required Node crownExplosion;
    public required StaticGrabObject crownGrab;
    public required Sound soundArenaPlayerEliminated;
    public required Sound soundAllPlayersDead;
    public required Sound soundCrownCageDestroy;
    public required Sound soundArenaMusicWinJingle;

    public PlayerAvatar? winnerPlayer;
    public bool crownCageDestroyed;

    private Vector3 crownTransformPosition;
    private float startPosCrownMechanicLineTransform;
    private int playersAlive;
    /// <summary>
    /// The count of the frame before, kept by the master. OnStart sets it to the full number of
    /// players, so an unchanged first count announces nothing.
    /// </summary>
    private int playersAlivePrev;

    private bool crowned => winnerPlayer != null;

    public void CrownGrab()
    {
        // The first grabber in the list wins. What is sent is the id of that player's beam, which
        // each machine turns back into a player.
        if (KelmFunc.IsMasterClient() && !crowned && crownGrab.playerGrabbing is [var first, ..])
        {
            Network.Call(To.All, CrownGrabRPC, first.View.Id);
        }
    }

    public void DestroyCrownCage()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, DestroyCrownCageRPC);
        }
    }

    [Remote(From.Master)]
    private void CrownGrabRPC(int beamId)
    {
        // A call that comes after the crowning, or whose id matches no beam here, changes nothing,
        // so the first winner stands.
        if (crowned || PhysGrabber.WithId(beamId) is not { } beam)
        {
            return;
        }

        winnerPlayer = beam.playerAvatar;
        SessionManager.instance.crownedPlayerSteamID = winnerPlayer.steamID;
        ArenaMessageWinUI.instance.kingObject.Find<MenuPlayerListed>(includeInactive: true).ForcePlayer(winnerPlayer);
        crownExplosion.Active = true;
        soundArenaMusicWinJingle.Play(Node.Position);
    }

    [Remote(From.Master)]
    private void PlayerKilledRPC(int _playersAlive)
    {
        playersAlive = _playersAlive;
        soundArenaPlayerEliminated.Play(Node.Position);
        FlashMainLight(new Color(0.8f, 0.3f, 0f), 8f);
        ShowCount(playersAlive, finalPlayer: false);
    }

    [Remote(From.Master)]
    private void DestroyCrownCageRPC()
    {
        // CountTheLiving can ask more than once before this flag is up, so a repeated call must
        // not replay the effects.
        if (crownCageDestroyed)
        {
            return;
        }

        (crownCageDestroyed, musicToggle) = (true, false);
        soundAllPlayersDead.Play(Node.Position);
        FlashMainLight(Color.Green, 10f);
        ShowCount(1, finalPlayer: true);
        soundCrownCageDestroy.Play(crownTransformPosition);
        Shake(10f, 0.5f);
        crownCageDestroyParticles?.Active = true;
        crownSphere?.Node.Destroy();
        crownMechanic?.Destroy();
    }

    private void CountTheLiving()
    {
        playersAlive = 0;
        foreach (var player in KelmFunc.PlayerGetList())
        {
            playersAlive += player.isDisabled ? 0 : 1;
        }

        // The last survivor gets the cage's fanfare instead.
        if (playersAlive != playersAlivePrev && playersAlive != 1)
        {
            // With four players, the counts 3 and 2 are announced here, 1 is shown by
            // DestroyCrownCageRPC, and 0 is announced just before the game ends.
            Network.Call(To.All, PlayerKilledRPC, playersAlive);
        }

        playersAlivePrev = playersAlive;
        if (playersAlive == 0)
        {
            StateSet(States.GameOver);
        }
        else if (playersAlive == 1 && !crownCageDestroyed && KelmFunc.FPSImpulse15())
        {
            DestroyCrownCage();
        }
    }

    private void ShowCount(int count, bool finalPlayer)
    {
        foreach (var screen in pedistalScreens)
        {
            // A screen may have sunk with its platform.
            if (screen != null)
            {
                screen.SwitchNumber(count, finalPlayer);
            }
        }
    }

    private void AnimateCrown()
    {
        if (crownTransform == null)
        {
            return;
        }

        var sway = MathF.Sin(2f * Time.Now);
        crownTransform.LocalRotation = Quaternion.Euler(0f, 50f * Time.Now, 20f * sway);
        // The sphere and the mechanic are destroyed along with the cage, so from then on only the
        // crown itself keeps turning.
        if (crownCageDestroyed)
        {
            return;
        }

        crownSphere?.Material.Offset = new Vector2(0f, 0.1f * Time.Now);
        crownMechanic?.Rotate(0f, 500f * Time.Delta, 0f);
        var line = crownMechanicLineTransform;
        // As sway runs from -1 to 1, the line moves between 0.075 below its starting height and
        // 0.025 above it.
        line.LocalPosition = line.LocalPosition.WithY(startPosCrownMechanicLineTransform - 0.025f + 0.05f * sway);
    }

    private void FlashMainLight(Color color, float intensity) =>
        (arenaMainLight.Color, arenaMainLight.Intensity, arenaMainLight.Enabled) = (color, intensity, true);

    private void FadeMainLight()
    {
        // Enabled also marks a fade in progress. Easing alone would leave a faint glow, so at 0.05
        // or less the lamp goes off and the work stops until the next flash.
        if (arenaMainLight.Enabled)
        {
            arenaMainLight.Intensity = Ease.Toward(arenaMainLight.Intensity, 0f, 2f);
            arenaMainLight.Enabled = arenaMainLight.Intensity > 0.05f;
        }
    }
}
