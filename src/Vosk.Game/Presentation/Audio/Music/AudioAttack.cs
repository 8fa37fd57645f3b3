namespace Vosk.Game;

/// <summary>On an attack's sound: silences the music within earshot, and ends the enemies' first rest.</summary>
public sealed class AudioAttack : Script
{
    protected override void OnStart()
    {
        if (Vector3.Distance(PlayerController.instance.Node.Position, Node.Position) < Get<AudioSource>().MaxDistance)
        {
            LevelMusic.instance.Interrupt(LevelMusic.ThreatFadeSpeed);
        }

        EnemyDirector.instance.spawnIdlePauseTimer = 0f;
    }
}
