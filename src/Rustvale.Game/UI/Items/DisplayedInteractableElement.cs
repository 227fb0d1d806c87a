using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.World;

namespace Rustvale.Game.UI.Items;

/// <summary>The card of a stored object, which also shows the colour it was painted and the parts attached to it.</summary>
public sealed class DisplayedInteractableElement : DisplayedModelElement
{
    private readonly List<AttachedItemElement> attachments = [];

    public required Widget ModelColorContainer { get; init; }
    public required Graphic ModelColorImage { get; init; }
    public required Widget AttachmentsContainer { get; init; }
    public required Template<AttachedItemElement> AttachmentPrefab { get; init; }

    public IReadOnlyList<AttachedItemElement> Attachments => attachments;

    public override void InitializeElement(UIItemModel uiItemModel)
    {
        base.InitializeElement(uiItemModel);
        if (uiItemModel is not UIInteractableModel model)
            return;

        var record = model.StashedObjectData;
        ModelColorContainer.Active = record.LastRenovationStep != InteractionTypes.None;
        ModelColorImage.Color = record.Color;

        // A screen that never lists parts leaves the icons alone.
        if (model.AttachedItemsSOs is not { } parts)
            return;

        while (attachments.Count > parts.Count)
        {
            attachments[^1].GameObject.Destroy();
            attachments.RemoveAt(attachments.Count - 1);
        }

        while (attachments.Count < parts.Count)
            attachments.Add(AttachmentPrefab.Instantiate(AttachmentsContainer.GameObject));

        // The parts' records, in the same order, tell how far each was renewed, unless an unknown part was left out.
        var records = record.AttachedObjectDatas.Count == parts.Count ? record.AttachedObjectDatas : null;
        for (var i = 0; i < parts.Count; i++)
        {
            var picture = records is null
                ? parts[i].MiniatureSprite
                : parts[i].MiniatureOf(records[i].Color, records[i].LastRenovationStep);
            attachments[i].Initialize(picture is null ? null : new Sprite(picture));
        }
        AttachmentsContainer.Active = parts.Count > 0;
    }
}
