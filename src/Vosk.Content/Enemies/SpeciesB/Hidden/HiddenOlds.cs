namespace Vosk.Content;

/// <summary>
/// The early walker of the hidden kind: the Hidden's shape pacing a small circle where it was put, leaving prints and
/// dust and breathing slowly. It is not placed in levels by the director.
/// </summary>
public static class HiddenOlds
{
    public static Template HiddenOld { get; } = new("Enemy - Hidden Old", root =>
        {
            // The walker circles; its prints stay where they were pressed, beside it rather than under it.
            var walker = root.Child("Walker");
            walker.Add(new NetworkView());
            var model = new HiddenModel(walker.Child("Model"));
            HiddenOldClips.Fill(model.Body.Parent!.Add(new Animator()), model);
            var grounded = walker.Child("Grounded");
            var prints = root.Child("Prints");
            walker.Add(
                new EnemyHiddenOld
                {
                    material = new(),
                    grounded = grounded,
                    footstepParticlesTransform = prints,
                    footstepParticleSmoke = HiddenPrints.StepDust(prints),
                    footstepParticleFoot = HiddenPrints.Print(prints, "Print", left: false),
                    breathParticles = HiddenPrints.Breath(model.Mouth, 5, 1.2f),
                    soundBreatheIn = HiddenSounds.BreatheIn(model.Mouth),
                    soundBreatheOut = HiddenSounds.BreatheOut(model.Mouth),
                    soundFootstepWalk = HiddenSounds.Footstep(),
                    soundFootstepSprint = HiddenSounds.FootstepSprint(),
                }
            );
        });
}
