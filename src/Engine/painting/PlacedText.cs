namespace Kingpost.Engine;

/// <summary>
/// Where a text stands on the screen, how far its halo reaches beyond that, and, when it has moved far from its object, the
/// leader that joins it back: from a point beside the object to one short of the text. A text that a crowd left no free
/// place stands on the paper's colour out to its halo's reach, as what lies beneath would cross its letters.
/// </summary>
internal readonly record struct PlacedText(Rect Area, float Halo, (Vector2 From, Vector2 To)? Leader, bool Backed = false);
