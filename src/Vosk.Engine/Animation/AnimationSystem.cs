/*
 * Update advances the animators first, then the tweens. Animators are added and removed as their
 * components are enabled and disabled; a tween stays listed until the end of a frame that finds it
 * no longer playing. Exceptions are caught one by one and go to the world's Guard with the
 * animator or the tween's owner.
 */
namespace Vosk.Engine;

/// <summary>Plays a world's animators and tweens, whether anyone sees them or not.</summary>
public sealed class AnimationSystem(World world)
{
    private readonly List<Animator> animators = [];
    private readonly List<Tween> tweens = [];

    /// <summary>Clip events switch animators on and off, so a frame works through a copy.</summary>
    private readonly List<Animator> due = [];

    internal void Add(Animator animator) => animators.Add(animator);

    internal void Remove(Animator animator) => animators.Remove(animator);

    internal void Add(Tween tween)
    {
        if (!tweens.Contains(tween))
        {
            tweens.Add(tween);
        }
    }

    internal void Update()
    {
        due.AddRange(animators);
        foreach (var animator in due)
        {
            var outer = FrameProfile.Detailed ? world.Profile.Enter(typeof(Animator)) : null;
            try
            {
                // An event raised by an animator earlier in the copy may have switched this one
                // off.
                if (animator.IsLive)
                {
                    animator.Advance(world.Clock.FrameDelta);
                }
            }
            catch (Exception exception)
            {
                world.Guard(animator, exception);
            }
            finally
            {
                if (FrameProfile.Detailed)
                {
                    world.Profile.Leave(outer);
                }
            }
        }

        due.Clear();
        // The count is fixed first, so a tween added during the loop waits for the next frame;
        // none leaves the list before the loop ends, so the indexes hold.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            Advance(tweens[i]);
        }

        tweens.RemoveAll(tween => !tween.IsPlaying);
    }

    private void Advance(Tween tween)
    {
        if (!tween.IsPlaying || tween.Owner == null)
        {
            tween.Stop();
            return;
        }

        try
        {
            tween.Advance(tween.RealTime ? world.Clock.RealDelta : world.Clock.FrameDelta);
        }
        catch (Exception exception)
        {
            tween.Stop();
            world.Guard(tween.Owner, exception);
        }
    }
}
