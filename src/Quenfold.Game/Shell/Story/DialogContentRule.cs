/*
 * Loads the dialogs from the checked folder and reports those without a page, then has the context
 * require each page's title, description and speaker picture.
 */
using Quenfold.Game.Data.Check;

namespace Quenfold.Game.Shell.Story;

/// <summary>The story dialogs' part of the content check: every page's texts and speaker exist.</summary>
public sealed class DialogContentRule : IContentRule
{
    public void Check(ContentRuleContext context)
    {
        var dialogs = DialogDataManager.Load(context.Folder);
        foreach (var dialog in dialogs.DialogDatas)
        {
            var place = DialogDataManager.FileName + " '" + dialog.Id + "'";
            // PlayDialog shows page 0 without looking at the count, so an empty dialog would fail
            // there.
            if (dialog.Texts.Count == 0)
                context.Error(place + ": the dialog has no page");
            foreach (var page in dialog.Texts)
            {
                context.RequireText(page.Title, place);
                context.RequireText(page.Description, place);
                context.RequirePicture(page.Character, place);
            }
        }
    }
}
