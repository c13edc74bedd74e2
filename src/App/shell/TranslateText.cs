namespace Kingpost.App.Shell;

/// <summary>Puts the label on its object into the user's language, once.</summary>
public sealed class TranslateText(Wording wording) : Behaviour
{
    public override void Start() => Owner.Get<Label>().Text = wording.For(Host.Preferences);
}
