/*
 * Plays the menu's sounds and flashes a selection box in the colour of the click. Most sounds play
 * at soundPosition, which the manager's OnFrame refreshes, while the hover sound plays at the
 * manager's own node. Click and hover go through Tuned, which writes pitch and volume into the
 * shared preset.
 */
namespace Vosk.Game;

public sealed partial class MenuManager
{
    /// <summary>The pitch or volume that leaves a preset as it is. Any other stays on it for later plays.</summary>
    public const float Unchanged = -1f;

    private static readonly Color TickColor = new(0f, 0.5f, 1f);

    public required Sound soundAction;
    public required Sound soundConfirm;
    public required Sound soundDeny;
    public required Sound soundDud;
    public required Sound soundTick;
    public required Sound soundHover;
    public required Sound soundPageIntro;
    public required Sound soundPageOutro;
    public required Sound soundWindowPopUp;
    public required Sound soundWindowPopUpClose;
    public required Sound soundMove;

    private Vector3 soundPosition;

    public enum MenuClickEffectType
    {
        Action,
        Confirm,
        Deny,
        Dud,
        Tick,
    }

    public void MenuEffectClick(
        MenuClickEffectType effectType,
        MenuPage? parentPage = null,
        float pitch = Unchanged,
        float volume = Unchanged,
        bool soundOnly = false
    )
    {
        // Sound and colour are chosen together, so a new effect type needs an arm here. A value
        // without one gives a null sound, and the method then returns with neither sound nor
        // flash.
        var (sound, color) = effectType switch
        {
            MenuClickEffectType.Action => (soundAction, AssetManager.instance.colorYellow),
            MenuClickEffectType.Confirm => (soundConfirm, Color.Green),
            MenuClickEffectType.Deny => (soundDeny, Color.Red),
            MenuClickEffectType.Dud => (soundDud, Color.Gray),
            MenuClickEffectType.Tick => (soundTick, TickColor),
            _ => ((Sound?)null, Color.Clear),
        };
        if (sound == null)
        {
            return;
        }

        // A tick flashes the box of the given page, or the shared instance when no page is given;
        // the other effects flash the active box. Without a box the sound still plays.
        var box =
            effectType != MenuClickEffectType.Tick ? activeSelectionBox
            : parentPage != null ? parentPage.selectionBox
            : MenuSelectionBox.instance;
        if (!soundOnly && box != null)
        {
            box.SetClick(color);
        }

        Tuned(sound, pitch, volume).Play(soundPosition);
    }

    public void MenuEffectHover(float pitch = Unchanged, float volume = Unchanged) =>
        Tuned(soundHover, pitch, volume).Play(Node.Position);

    public void MenuEffectPopUpOpen() => soundWindowPopUp.Play(soundPosition);

    public void MenuEffectPopUpClose() => soundWindowPopUpClose.Play(soundPosition);

    public void MenuEffectPageIntro() => soundPageIntro.Play(soundPosition);

    public void MenuEffectPageOutro() => soundPageOutro.Play(soundPosition);

    public void MenuEffectMove() => soundMove.Play(soundPosition);

    private static Sound Tuned(Sound sound, float pitch, float volume)
    {
        // Played once with pitch 1.5, a preset is still at 1.5 when the next call passes
        // Unchanged. A caller that varies the pitch must therefore pass it each time.
        sound.Pitch = pitch == Unchanged ? sound.Pitch : pitch;
        sound.Volume = volume == Unchanged ? sound.Volume : volume;
        return sound;
    }
}
