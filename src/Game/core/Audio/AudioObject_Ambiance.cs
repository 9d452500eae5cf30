using Engine.Assets;
using Engine.Audio;
using Engine.Logging;

namespace Game.Core.Audio;

/// <summary>
/// The looping background sound of a place: the garage in the menu, and the world of a race. It fades like the
/// music, on its own two snapshots, and routes its output to the group of the place it plays.
/// </summary>
public class AudioObject_Ambiance : AudioObject_Music
{
    public AudioMixerGroup? menuOutputGroup;

    /// <summary>Routes to the menu group, then fades to the menu ambience.</summary>
    public new void PlayMenuTrack()
    {
        if (audioSource is not null) audioSource.OutputAudioMixerGroup = menuOutputGroup;
        base.PlayMenuTrack();
    }

    /// <summary>
    /// Fades to the ambience of the selected track's world from the worlds table, routed to that world's group.
    /// A world without an entry logs an error and fades to silence.
    /// </summary>
    public void PlayInGameTrack()
    {
        if (audioSource is null) return;
        audioSource.Loop = true;
        var worldName = GameManager.instance?.SelectedTrack_SO?.track.worldName;
        var worlds = Resources.Load<Worlds_SO>(Worlds_SO.ResourcePath);
        var world = worldName is null || worlds is null ? null : Array.Find(worlds.worlds, w => w.worldName == worldName);
        if (world is null)
        {
            Log.Error("No ambiance audio clip is slected for this world. Check Resources/Worlds");
            PrepareTrack(null);
            return;
        }
        audioSource.OutputAudioMixerGroup = world.ambianceOutputGroup;
        PrepareTrack(world.ambianceClip);
    }
}
