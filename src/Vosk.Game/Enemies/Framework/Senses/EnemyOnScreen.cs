namespace Vosk.Game;

/// <summary>Knows who has an enemy on their screen. Each peer tests its own view and tells the others.</summary>
public sealed class EnemyOnScreen : EnemyRoutine
{
    private const float OnScreenTimer = 0.25f;

    /// <summary>The points that are tested. Without any, the enemy's centre is.</summary>
    public Node[] points = [];
    public float maxDistance = 20f;
    public float paddingWidth = 0.1f;
    public float paddingHeight = 0.1f;

    public readonly Dictionary<int, bool> OnScreenPlayer = [];
    public readonly Dictionary<int, bool> CulledPlayer = [];
    public bool OnScreenLocal;

    /// <summary>Whether it is outside the local view altogether, rather than merely hidden.</summary>
    public bool CulledLocal;
    public bool OnScreenAny;

    /// <summary>Whether it is culled for every player.</summary>
    public bool CulledAny;

    private Enemy Enemy = null!;
    private bool OnScreenLocalPrevious;
    private bool CulledLocalPrevious;

    protected override void OnCreate()
    {
        Enemy = Get<Enemy>();
        if (points.Length == 0)
        {
            points = [Enemy.CenterTransform];
        }
    }

    public bool GetOnScreen(PlayerAvatar _playerAvatar) =>
        KelmFunc.IsMultiplayer()
            ? _playerAvatar != null && OnScreenPlayer.GetValueOrDefault(_playerAvatar.View.Id)
            : OnScreenLocal;

    public bool GetCulled(PlayerAvatar player) =>
        KelmFunc.IsMultiplayer() ? CulledPlayer.GetValueOrDefault(player.View.Id) : CulledLocal;

    public void OnScreenPlayerUpdate(int playerID, bool onScreen, bool culled) =>
        Network.Call(To.All, OnScreenPlayerUpdateRPC, playerID, onScreen, culled);

    public void PlayerAdded(int viewID)
    {
        OnScreenPlayer.TryAdd(viewID, false);
        CulledPlayer.TryAdd(viewID, false);
    }

    public void PlayerRemoved(int viewID)
    {
        OnScreenPlayer.Remove(viewID);
        CulledPlayer.Remove(viewID);
    }

    protected override IEnumerator<Wait> Logic()
    {
        while (true)
        {
            if (OnScreenPlayer.Count > 0)
            {
                TestLocalView();
                (OnScreenAny, CulledAny) = (OnScreenLocal, CulledLocal);
                if (KelmFunc.IsMultiplayer())
                {
                    ShareAndGather();
                }
            }

            yield return Wait.Seconds(OnScreenTimer);
        }
    }

    private void TestLocalView()
    {
        (OnScreenLocal, CulledLocal) = (false, true);
        var camera = CameraUtils.Instance.MainCamera.Node.Position;
        foreach (var point in points)
        {
            var distance = Vector3.Distance(point.Position, camera);
            if (distance > maxDistance || !KelmFunc.OnScreen(point.Position, paddingWidth, paddingHeight))
            {
                continue;
            }

            CulledLocal = false;

            // The ray spans the whole way to the eye: one that stopped short would see through a wall near the
            // player, and a monster that reacts to being watched would then strike him through it.
            if (
                !Physics.Raycast(point.Position, camera - point.Position, out var hit, distance, Enemy.VisionMask)
                || hit.Node.Tag == Tags.Player
                || hit.Node.Has<PlayerTumble>()
            )
            {
                OnScreenLocal = true;
                return;
            }
        }
    }

    private void ShareAndGather()
    {
        foreach (var player in GameDirector.instance.PlayerList)
        {
            if (player.isDisabled)
            {
                continue;
            }

            if (player.View.IsMine && (OnScreenLocal, CulledLocal) != (OnScreenLocalPrevious, CulledLocalPrevious))
            {
                (OnScreenLocalPrevious, CulledLocalPrevious) = (OnScreenLocal, CulledLocal);
                OnScreenPlayerUpdate(player.View.Id, OnScreenLocal, CulledLocal);
            }

            OnScreenAny |= GetOnScreen(player);
            CulledAny &= GetCulled(player);
        }
    }

    [Remote(From.Anyone)]
    private void OnScreenPlayerUpdateRPC(int playerID, bool onScreen, bool culled)
    {
        // A peer speaks only for its own player.
        var player = Network.Find<PlayerAvatar>(playerID);
        if (player != null && player.View.Owner == Network.Sender)
        {
            OnScreenPlayer[playerID] = onScreen;
            CulledPlayer[playerID] = culled;
        }
    }
}
