namespace Kingpost.App.Analysis;

/// <summary>The two things that the analysis needs of a symmetric matrix with finite entries.</summary>
public interface ILinearSolver
{
    /// <summary>The largest singular value over the smallest. Huge, infinite or undefined for a singular matrix.</summary>
    double ConditionNumber();

    double[] Solve(double[] rightSide);
}
