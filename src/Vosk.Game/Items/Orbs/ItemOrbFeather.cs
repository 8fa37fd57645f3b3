/*
 * Renews brief overrides every frame, so the lightness fades soon after the orb stops or a body
 * leaves. Each peer sets the timer of its own player, while the master alone alters bodies.
 */
namespace Vosk.Game;

/// <summary>Makes what lies inside its sphere light, and lets a player inside drift down slowly.</summary>
public sealed class ItemOrbFeather : ItemOrbEffect
{
    protected override void OnFrame()
    {
        if (!itemOrb.itemActive)
        {
            return;
        }

        if (itemOrb.localPlayerAffected)
        {
            PlayerController.instance.featherTimer = Hold;
        }

        if (KelmFunc.IsNotMasterClient())
        {
            return;
        }

        foreach (var body in Bodies())
        {
            if (body.TryGet<PlayerTumble>(out var tumble))
            {
                tumble.DisableCustomGravity(Hold);
                body.OverrideMass(0.05f, Hold);
                // Reaches the master's own player through his listed tumble body, even when the
                // overlap check did not find him.
                if (tumble.playerAvatar.isLocal)
                {
                    PlayerController.instance.featherTimer = Hold;
                }
            }
            else
            {
                body.OverrideMass(1f, Hold);
                body.OverrideDrag(1f, Hold);
                body.OverrideAngularDrag(5f, Hold);
            }
        }
    }
}
