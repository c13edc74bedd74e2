namespace Kingpost.App.Shell;

/// <summary>Keeps the label on its object in the user's language while that, or what the label says, can change.</summary>
public sealed class TranslateTextUpdate(Func<Wording> wording) : Behaviour
{
    public override void Update() => Owner.Get<Label>().Text = wording().For(Host.Preferences);
}
