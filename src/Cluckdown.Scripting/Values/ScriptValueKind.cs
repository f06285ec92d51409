namespace Cluckdown.Scripting.Values;

/// <summary>How a script argument was written.</summary>
public enum ScriptValueKind
{
    /// <summary>A whole number such as <c>3</c> or <c>-10</c>.</summary>
    Integer,

    /// <summary>A number with a decimal point such as <c>1.5</c> or <c>-0.25</c>.</summary>
    Float,

    /// <summary><c>true</c> or <c>false</c>.</summary>
    Boolean,

    /// <summary>A double-quoted string; its text has the escapes undone.</summary>
    String,

    /// <summary>Anything else written without quotes: a path, a scene name, a key.</summary>
    Word,
}
