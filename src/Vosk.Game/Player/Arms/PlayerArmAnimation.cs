namespace Vosk.Game;

/// <summary>Tells the first-person arm's animator the player's stance, and plays its clips' sounds.</summary>
public sealed class PlayerArmAnimation : Script
{
    public required Node Model;
    public required Sound MoveShort;
    public required Sound MoveLong;

    private Animator Animator = null!;

    protected override void OnCreate() => Animator = Get<Animator>();

    protected override void OnFrame()
    {
        var player = PlayerController.instance;

        // The arm hangs on the camera, which also serves the menus and the dead.
        Model.Active = player.IsLive && !KelmFunc.MenuLevel();
        Animator.SetBool("Crouching", player.Crouching);
        Animator.SetBool("Crawling", player.Crawling);
    }

    public void PlayMoveShort() => MoveShort.Play(Node.Position);

    public void PlayMoveLong() => MoveLong.Play(Node.Position);
}
