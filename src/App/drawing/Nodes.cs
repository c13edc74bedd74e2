using Kingpost.App.Analysis;

namespace Kingpost.App.Drawing;

/// <summary>Makes, moves, changes and deletes nodes.</summary>
public sealed class Nodes(Sheet sheet)
{
    /// <summary>The child of a node that shows its reactions.</summary>
    public const string ReactionDisplay = "Canvas";

    /// <summary>The scales at which a node's pictures are shown.</summary>
    public const float PlainScale = 0.5f, SupportScale = 0.25f;

    public static float ScaleFor(int status) => Support.IsSupport(status) ? SupportScale : PlainScale;

    /// <summary>Appends a record to the model and, if it is live, makes its object.</summary>
    public Knoten Add(Knoten node)
    {
        node.nodeNumber = sheet.Model.nodeNumber;
        sheet.Model.nodesList.Add(node);
        if (!node.destroyed)
        {
            node.node = sheet.Make(sheet.Templates.GOKnoten);
            node.node.Get<KnotenScript>().knotennummer = node.nodeNumber;
            node.node.Position = new Vector3(node.Point, Depths.Node);
            Turn(node, node.rotation);
            ChangeSprite(node);
        }

        return node;
    }

    /// <summary>
    /// Appends a live record that takes over the object of the one that it replaces, if that one was live with the same
    /// support and so shows the same picture; answers whether it did. The object is then as if it had been made for it.
    /// </summary>
    public bool Adopt(Knoten node, Knoten? was)
    {
        if (node.destroyed || was is not { destroyed: false, node.Exists: true } || was.status != node.status)
        {
            return false;
        }

        node.nodeNumber = sheet.Model.nodeNumber;
        sheet.Model.nodesList.Add(node);
        node.node = was.node;
        node.node.Position = new Vector3(node.Point, Depths.Node);
        Turn(node, node.rotation);
        HandedOn.Renew(node.node);
        return true;
    }

    /// <summary>Moves a node with everything on its beams. Until the move is accepted it can still be put back.</summary>
    public void Move(Knoten node, Vector2 to)
    {
        node.Point = to;
        node.node!.Position = new Vector3(to, Depths.Node);
        sheet.Beams.MoveBeams(node);
    }

    /// <summary>Moves a node for good.</summary>
    public void Settle(Knoten node, Vector2 at)
    {
        Move(node, at);
        node.AcceptedPoint = at;
    }

    /// <summary>Turns a node's support axes, and its picture with them.</summary>
    public static void Turn(Knoten node, float degrees) => node.node!.Rotation = node.rotation = degrees;

    /// <summary>Gives a node a support code whose springs the record already holds.</summary>
    public void SetStatus(Knoten node, int status)
    {
        node.status = status;
        node.vollgelenk = status == Support.FullHinge;
        ChangeSprite(node);
    }

    /// <summary>Makes a node a joint or a support without springs.</summary>
    public void SetPlainStatus(Knoten node, int status)
    {
        node.federhorizontal = node.federvertikal = node.federrotation = 0;
        SetStatus(node, status);
    }

    public static void Delete(Knoten node)
    {
        node.destroyed = true;
        node.node!.Destroy();
    }

    private void ChangeSprite(Knoten record)
    {
        var node = record.node!;
        var scale = ScaleFor(record.status);

        // The touch area keeps its size on the sheet.
        node.Get<BoxCollider>().Size *= node.Scale / scale;
        node.Scale = new Vector2(scale);
        node.Get<SpriteRenderer>().Sprite = sheet.Templates.statusSprites[record.status];
        node.Child(ReactionDisplay).Active &= record.IsSupport;
    }
}
