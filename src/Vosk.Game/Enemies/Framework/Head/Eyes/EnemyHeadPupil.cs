namespace Vosk.Game;

/// <summary>Sizes a pupil, which lies in its node's XZ plane.</summary>
public sealed class EnemyHeadPupil : Script
{
    public required EnemyHeadEyeTarget EyeTarget;
    public bool Active = true;

    protected override void OnFrame()
    {
        if (Active)
        {
            Node.LocalScale = new(EyeTarget.PupilCurrentSize, Node.LocalScale.Y, EyeTarget.PupilCurrentSize);
        }
    }
}
