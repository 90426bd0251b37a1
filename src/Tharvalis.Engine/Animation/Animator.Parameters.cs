/*
 * Gives game code access by name to the parameter values that transitions and state speeds read.
 * The setters and getters resolve the name through Index, which checks the type and returns a slot
 * in values, or -1 after Warn. A refused write changes nothing, and a written value is seen at the
 * next transition check.
 */
namespace Tharvalis.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Gives no warning, so it suits probing for an optional parameter. Names are case-sensitive.
    /// </summary>
    public bool HasParameter(string name) => controller != null && controller.IndexOfParameter(name) >= 0;

    /// <summary>
    /// Index lets bool access reach triggers too, so passing true for a trigger acts like
    /// SetTrigger, and the transition that uses it clears it again.
    /// </summary>
    public void SetBool(string name, bool value)
    {
        int i = Index(name, AnimatorControllerParameterType.Bool);
        if (i >= 0) values[i].B = value;
    }

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Bool);
        return i >= 0 && values[i].B;
    }

    public void SetFloat(string name, float value)
    {
        int i = Index(name, AnimatorControllerParameterType.Float);
        if (i >= 0) values[i].F = value;
    }

    /// <summary>
    /// A refused read also gives 0, which looks the same as a stored 0.
    /// </summary>
    public float GetFloat(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Float);
        return i >= 0 ? values[i].F : 0f;
    }

    /// <summary>
    /// Nothing is converted: a float parameter is refused here, just as SetFloat refuses an int.
    /// </summary>
    public void SetInteger(string name, int value)
    {
        int i = Index(name, AnimatorControllerParameterType.Int);
        if (i >= 0) values[i].I = value;
    }

    public int GetInteger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Int);
        return i >= 0 ? values[i].I : 0;
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) values[i].B = true;
    }

    public void ResetTrigger(string name)
    {
        int i = Index(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) values[i].B = false;
    }

    /// <summary>The parameter's index if it exists and fits the kind of access; otherwise warns once and gives -1.</summary>
    private int Index(string name, AnimatorControllerParameterType access)
    {
        if (controller == null)
        {
            Warn(name, Warning.NoController);
            return -1;
        }
        int i = controller.IndexOfParameter(name);
        if (i < 0)
        {
            Warn(name, Warning.UnknownParameter);
            return -1;
        }
        // types and values share the controller's parameter order, so one index serves all three.
        var t = types[i];
        bool fits = access == AnimatorControllerParameterType.Bool
            ? t is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger
            : t == access;
        if (fits) return i;
        // The kind records the access that was tried, so misusing one name as a bool and as a
        // float warns separately.
        Warn(name, access == AnimatorControllerParameterType.Bool ? Warning.WrongTypeBool
            : access == AnimatorControllerParameterType.Trigger ? Warning.WrongTypeTrigger
            : access == AnimatorControllerParameterType.Float ? Warning.WrongTypeFloat : Warning.WrongTypeInt);
        return -1;
    }

    private void Warn(string name, Warning kind)
    {
        warned ??= new HashSet<(string, Warning)>();
        // Add returns false for a pair already seen, which keeps a call made every frame from
        // flooding the log.
        if (!warned.Add((name, kind))) return;
        if (Serial == 0) return; // not on an object yet: nowhere to log
        string who = $"Animator on '{GameObject.Path}'";
        // The slice drops the nine letters of "WrongType", so WrongTypeBool prints as "Bool";
        // renaming those enum members would change the message.
        string line = kind switch
        {
            Warning.UnknownParameter => $"{who}: controller '{controller!.Name}' has no parameter \"{name}\"",
            Warning.WrongTypeBool or Warning.WrongTypeTrigger or Warning.WrongTypeFloat or Warning.WrongTypeInt =>
                $"{who}: parameter \"{name}\" of controller '{controller!.Name}' is a {controller.FindParameter(name)!.Type}, not a {kind.ToString()[9..]}",
            Warning.UnknownState => $"{who}: no state \"{name}\" to play",
            _ => $"{who}: no controller for \"{name}\"",
        };
        World.Log.Write(line);
    }
}
