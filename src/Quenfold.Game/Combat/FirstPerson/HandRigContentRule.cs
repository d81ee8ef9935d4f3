/*
 * Checks the content the first-person hands depend on, passing each state machine error to the
 * context and requiring the hand pictures, the hammer picture and the hammer sound.
 */
using Quenfold.Game.Data;
using Quenfold.Game.Data.Check;

namespace Quenfold.Game.Combat.FirstPerson;

/// <summary>The hands' state machine reads, holds together, and knows every parameter the hands set; their pictures exist.</summary>
public sealed class HandRigContentRule : IContentRule
{
    public void Check(ContentRuleContext context)
    {
        foreach (var error in StateMachineFile.Errors(context.Folder, HandRig.Path, HandRig.Parameters))
            context.Error(error);
        // These paths must match the ones FirstPersonHeroView.Hand builds from the same ids, or
        // the check covers other pictures than the hands show.
        foreach (var hand in new[] { FirstPersonHeroController.RightHandPrefab, FirstPersonHeroController.LeftHandPrefab, FirstPersonHeroController.LeftHandUnarmedPrefab })
            context.RequirePicture("Hands/" + hand, nameof(FirstPersonHeroController));
        context.RequirePicture(FirstPersonHeroController.HammerPicture, nameof(FirstPersonHeroController));
        context.RequireSound(FirstPersonHeroController.HammerSound, nameof(FirstPersonHeroController));
    }
}
