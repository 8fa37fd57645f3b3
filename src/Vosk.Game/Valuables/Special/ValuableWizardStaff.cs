namespace Vosk.Game;

/// <summary>A staff that, when its template's event says so, shoots a laser for 1 to 4 s and recoils from it.</summary>
public sealed class ValuableWizardStaff : Script
{
    private const float Reach = 15f;
    private const float Recoil = 1000f;

    public float laserTimer;
    public required KelmLaser kelmLaser;
    public required Node laserTransform;

    private Body rb = null!;

    protected override void OnStart() => rb = Get<Body>();

    /// <summary>Starts a beam of a fresh length, which replaces what is left of a running one.</summary>
    public void StaffLaser()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, StaffLaserRPC, Random.Range(1f, 4f));
        }
    }

    [Remote(From.Master)]
    public void StaffLaserRPC(float _time) => laserTimer = _time;

    protected override void OnFrame()
    {
        if (laserTimer <= 0f)
        {
            return;
        }

        laserTimer -= Time.Delta;
        var start = laserTransform.Position;
        var forward = laserTransform.Forward;
        var hitting = Physics.Raycast(start, forward, out var hit, Reach, KelmFunc.LayerMaskGetVisionObstruct());
        kelmLaser.LaserActive(start, hitting ? hit.Point : start + forward * Reach, hitting);
    }

    protected override void OnStep()
    {
        if (laserTimer > 0f && KelmFunc.IsMasterClientOrSingleplayer())
        {
            rb.AddForce(laserTransform.Forward * -Recoil * Time.Delta);
        }
    }
}
