namespace Plinthwick.Engine.Animation;

/// <summary>Parameter values by name. Bools and triggers share a flag, floats and integers a number.</summary>
public sealed partial class Animator
{
    private sealed class Parameter
    {
        public bool Flag;
        public float Number;
    }

    private readonly Dictionary<string, Parameter> parameters = new(StringComparer.Ordinal);

    public void SetBool(string name, bool value) => ParameterFor(name, warn: true).Flag = value;
    public bool GetBool(string name) => parameters.TryGetValue(name, out var p) && p.Flag;

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => ParameterFor(name, warn: true).Flag = true;
    public void ResetTrigger(string name) => ParameterFor(name, warn: true).Flag = false;
    public bool GetTrigger(string name) => GetBool(name);

    public void SetFloat(string name, float value) => ParameterFor(name, warn: true).Number = value;
    public float GetFloat(string name) => parameters.TryGetValue(name, out var p) ? p.Number : 0f;

    public void SetInteger(string name, int value) => ParameterFor(name, warn: true).Number = value;
    public int GetInteger(string name) => (int)MathF.Round(GetFloat(name));

    private Parameter ParameterFor(string name, bool warn)
    {
        EnsureBound();
        if (parameters.TryGetValue(name, out var p)) return p;
        // A name the graph never reads is usually a typo; say so once and keep the value anyway.
        if (warn && controller is not null)
            Scene.Log.Warning($"Animator on '{Name}' has no parameter '{name}'.");
        p = new Parameter();
        parameters[name] = p;
        return p;
    }

    private bool Passes(in AnimatorCondition c)
    {
        if (!parameters.TryGetValue(c.Parameter, out var p)) return false;
        return c.Kind switch
        {
            ConditionKind.BoolEquals => p.Flag == (c.Value != 0f),
            ConditionKind.TriggerSet => p.Flag,
            ConditionKind.FloatGreater => p.Number > c.Value,
            ConditionKind.FloatLess => p.Number < c.Value,
            ConditionKind.IntEquals => (int)MathF.Round(p.Number) == (int)MathF.Round(c.Value),
            _ => false,
        };
    }

    private void ConsumeTriggers(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].Kind == ConditionKind.TriggerSet && parameters.TryGetValue(conditions[i].Parameter, out var p))
                p.Flag = false;
    }
}
