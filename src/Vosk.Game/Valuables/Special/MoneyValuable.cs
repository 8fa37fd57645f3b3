namespace Vosk.Game;

/// <summary>A valuable from which banknotes burst.</summary>
public sealed class MoneyValuable : Script
{
    public required ParticleSystem moneyBurst;

    public void MoneyBurst() => moneyBurst.Play();
}
