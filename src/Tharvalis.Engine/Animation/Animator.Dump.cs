namespace Tharvalis.Engine;

public sealed partial class Animator
{
    private bool IsStateKey(string key)
    {
        if (key == "state") return true;
        for (int i = 1; i < layers.Length; i++)
            if (key == "state" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) return true;
        return false;
    }

    /// <summary>"state" (layer 0), "state1", ... per layer, then every parameter by name (triggers as booleans).</summary>
    public void AddDumpFields(IDictionary<string, object?> fields)
    {
        if (controller == null)
        {
            fields["state"] = string.Empty;
            return;
        }
        for (int i = 0; i < layers.Length; i++)
            fields[i == 0 ? "state" : "state" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = layers[i].State.Name;
        var ps = controller.Parameters;
        for (int i = 0; i < ps.Count; i++)
        {
            object value = types[i] switch
            {
                AnimatorControllerParameterType.Float => values[i].F,
                AnimatorControllerParameterType.Int => values[i].I,
                _ => values[i].B,
            };
            // A parameter replaces a public property of the same name, but never a state entry.
            if (!IsStateKey(ps[i].Name)) fields[ps[i].Name] = value;
        }
    }
}
