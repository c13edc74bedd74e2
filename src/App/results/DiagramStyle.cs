using Kingpost.App.Analysis;

namespace Kingpost.App.Results;

/// <summary>How one kind of diagram is drawn.</summary>
/// <param name="Scale">The metres drawn for each kN, kNm or mm.</param>
internal readonly record struct DiagramStyle(Quantity Row, Rgba Colour, float Scale, bool WithValues);
