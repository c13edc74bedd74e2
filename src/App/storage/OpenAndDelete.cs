/*
 * Load and DeleteFilename both run their file access through Attempt, which blanks the notice
 * first and turns a recognised file failure into a log line and a message in the user's language.
 * Load passes the system it has read to the editor in a scene object found by name, then switches
 * scene.
 */
using Kingpost.App.Shell;

namespace Kingpost.App.Storage;

/// <summary>On a row of the list of saved systems: opens that system in the editor, or deletes it.</summary>
/// <param name="notice">The label that says why something did not work.</param>
public sealed class OpenAndDelete(string name, SavedStrings savedStrings, Label notice) : Component
{
    public void Load() => Attempt(
        ($"„{name}“ lässt sich nicht öffnen: Die Datei ist beschädigt oder nicht lesbar.",
            $"“{name}” cannot be opened: the file is damaged or cannot be read."),
        () =>
        {
            // If the file has gone, nothing is opened and the notice stays blank.
            if (savedStrings.Files.Exists(name))
            {
                var system = savedStrings.Files.Read(name);
                // A system of exactly MostParts still opens; one part more is refused before any
                // hand-over is made.
                if (SystemSize.Parts(system) is var parts and > SystemSize.MostParts)
                {
                    notice.Text = TooLarge(parts).For(Host.Preferences);
                    return;
                }

                var handOver = new SaveClass(system);
                // An earlier hand-over goes first, so that a search by this name does not find the
                // old system.
                Scene.Find(SaveClass.ObjectName)?.Destroy();
                Scene.Add(new SceneObject(SaveClass.ObjectName).With(handOver));
                new SceneHandler(Host).SwitchToFreeModeScene();
            }
        });

    public void DeleteFilename() => Attempt(
        ($"„{name}“ lässt sich nicht löschen: Der Datenordner ist nicht beschreibbar.",
            $"“{name}” cannot be deleted: the data folder cannot be written to."),
        () => savedStrings.Delete(name));

    private Wording TooLarge(long parts) => (
        $"„{name}“ lässt sich nicht öffnen: Es hat {parts} Teile (Knoten, Stäbe, Lasten und je 10 m Stab oder Streckenlast), "
            + $"mehr als die {SystemSize.MostParts}, die der Editor zügig bearbeitet.",
        $"“{name}” cannot be opened: it has {parts} parts (nodes, beams, loads and each 10 m of beam or distributed load), "
            + $"more than the {SystemSize.MostParts} that the editor handles at speed.");

    /// <summary>
    /// An exception that SystemFiles.IsFailure does not accept passes on to the caller.
    /// </summary>
    private void Attempt(Wording failure, Action access)
    {
        try
        {
            notice.Text = "";
            access();
        }
        catch (Exception fault) when (SystemFiles.IsFailure(fault))
        {
            Host.Log($"{name}: {fault.Message}");
            notice.Text = failure.For(Host.Preferences);
        }
    }
}
