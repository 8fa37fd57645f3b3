namespace Vosk.Game;

/// <summary>
/// A flat screen that is mostly broken. One in eight works, and can give one scare: a face that flickers out of the
/// dark with a shriek, a jolt of the view and a shove, after which it is broken too.
/// </summary>
public sealed class FlatScreenTV : Script
{
    private const int WorkingOdds = 8;
    private const float ScareTime = 1.5f;
    private const float HurtFrom = 1.3f;

    public float timer;
    public required Node regularPlane;
    public required MeshRenderer regularPicture;
    public required Sound regularSound;
    public required Sound regularSoundGlobal;
    public bool isActive;
    public required Node regularHurtCollider;
    public bool broken = true;
    public required Node jumpScare;
    public required Node brokenPlane;

    private Material picture = null!;

    protected override void OnStart()
    {
        picture = regularPicture.Material = regularPicture.Material.Clone();
        StartRoutine(LateStart());
    }

    private IEnumerator<Wait> LateStart()
    {
        while (LevelGenerator.Instance == null || !LevelGenerator.Instance.Generated)
        {
            yield return Wait.Seconds(0.1f);
        }

        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            if (Random.Range(0, WorkingOdds) == 0)
            {
                broken = false;
            }

            BrokenOrNot();
        }
    }

    public void BrokenOrNot() => Network.Call(To.All, BrokenOrNotRPC, broken);

    [Remote(From.Master)]
    public void BrokenOrNotRPC(bool _broken)
    {
        broken = _broken;
        if (broken)
        {
            jumpScare.Active = false;
            brokenPlane.Active = true;
        }
        else
        {
            brokenPlane.Active = false;
        }
    }

    /// <summary>Starts the scare, if the screen works; the template binds it to what sets it off.</summary>
    public void actionTime()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, actionTimeRPC);
        }
    }

    /// <summary>
    /// A player walking up to the screen: the master decides, so a guest's approach is handed to it.
    /// </summary>
    public void actionTimeRequest() => Network.Call(To.Master, actionTimeRequestRPC);

    [Remote(From.Anyone)]
    public void actionTimeRequestRPC() => actionTime();

    [Remote(From.Master)]
    public void actionTimeRPC()
    {
        if (timer > 0f)
        {
            return;
        }

        timer = ScareTime;
        GameDirector.instance.CameraShake.ShakeDistance(8f, 3f, 8f, Node.Position, 0.5f);
        GameDirector.instance.CameraImpact.ShakeDistance(8f, 3f, 12f, Node.Position, 0.1f);
        regularPlane.Active = true;
        regularSoundGlobal.Play(Node.Position);
        regularSound.Play(Node.Position);
    }

    protected override void OnFrame()
    {
        if (timer > 0f)
        {
            if (timer < HurtFrom && !regularHurtCollider.Active)
            {
                regularHurtCollider.Active = true;
            }

            timer -= Time.Delta;
            var s = 1f + 0.1f * MathF.Sin(100f * timer);
            var o = 0.05f * MathF.Sin(-100f * timer);
            picture.Tiling = new Vector2(s, s);
            picture.Offset = new Vector2(o, o);
            isActive = true;
        }
        else if (isActive)
        {
            regularPlane.Active = false;
            regularHurtCollider.Active = false;
            broken = true;
            BrokenOrNotRPC(true);
            isActive = false;
        }
    }
}
