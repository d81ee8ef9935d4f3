using Quenfold.Game.Data.Check;

namespace Quenfold.Game.Combat.FirstPerson;

/// <summary>The hands' state machine reads, holds together, and knows every parameter the hands set; their pictures exist.</summary>
public sealed class HandRigContentRule : IContentRule
{
    public void Check(ContentRuleContext context)
    {
        var file = System.IO.Path.Combine(context.Folder, HandRig.Path);
        if (!File.Exists(file))
        {
            context.Error(HandRig.Path + ": missing");
            return;
        }
        var machine = HandRig.Parse(File.ReadAllText(file));
        foreach (var error in machine.Validate())
            context.Error(HandRig.Path + ": " + error);
        // A state read without its speed would stand still.
        foreach (var state in machine.States.Where(s => s.Speed <= 0))
            context.Error(HandRig.Path + ": state " + state.Name + " has no speed");
        foreach (var name in HandRig.Parameters.Where(n => machine.Parameters.All(p => p.Name != n)))
            context.Error(HandRig.Path + ": no parameter " + name);
        foreach (var hand in new[] { FirstPersonHeroController.RightHandPrefab, FirstPersonHeroController.LeftHandPrefab, FirstPersonHeroController.LeftHandUnarmedPrefab })
            context.RequirePicture("Hands/" + hand, nameof(FirstPersonHeroController));
        context.RequirePicture(FirstPersonHeroController.HammerPicture, nameof(FirstPersonHeroController));
        context.RequireSound(FirstPersonHeroController.HammerSound, nameof(FirstPersonHeroController));
    }
}
