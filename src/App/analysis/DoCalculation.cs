namespace Kingpost.App.Analysis;

/// <summary>A request to calculate for a change that no touch will report, served when the next period allows it.</summary>
public sealed class DoCalculation
{
    public bool doCalculation { get; private set; }

    public void setDoCalculation() => doCalculation = true;

    public void Served() => doCalculation = false;
}
