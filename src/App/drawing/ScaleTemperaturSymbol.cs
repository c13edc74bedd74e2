namespace Kingpost.App.Drawing;

/// <summary>Undoes the stretch of the beam on its object for the temperature symbol and its mark, which keep one size.</summary>
public sealed class ScaleTemperaturSymbol(SceneObject symbol, SceneObject markTemperatur) : Component
{
    /// <summary>The scales along the beam of the symbol and of its mark, whose axes are swapped.</summary>
    public const float factor = 0.15f, factorMark = 2.5f;

    public void Scale()
    {
        var scaleParent = Owner.Scale;
        symbol.Scale = new Vector2(factor / scaleParent.X, scaleParent.Y);
        markTemperatur.Scale = new Vector2(scaleParent.Y, factorMark / scaleParent.X);
    }
}
