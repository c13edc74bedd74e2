namespace Kingpost.App.Shell;

/// <summary>
/// Gives a button of a choice the dark face while its alternative is the chosen one, and the light face otherwise.
/// </summary>
public sealed class MarkChosen(Func<bool> chosen, ColourSet marked, ColourSet plain) : Behaviour
{
    public override void Update() => Owner.Get<Button>().Colours = chosen() ? marked : plain;
}
