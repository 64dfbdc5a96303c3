namespace QuillonTools.MobileDebugger;

public static partial class MobileDebugger
{
    /// <summary>Shows a method or a public field of a subscribed object in the debug overlay.</summary>
    [AttributeUsage(AttributeTargets.All)]
    public sealed class Command : Attribute
    {
        /// <summary>On a method, its subtitle; on a field, the name of a method to run after each edit.</summary>
        public string? description;
        public int stepInt;
        public (int x, int y) rangeInt;
        public Action? action;
        public float stepFloat;
        public Vector2 rangeFloat;

        public Command(string description) => this.description = description;

        /// <summary>Edits a whole number with a counter.</summary>
        public Command(int step) => stepInt = step;

        /// <summary>Edits a whole number with a slider.</summary>
        public Command(int min, int max) => rangeInt = (min, max);

        /// <summary>Edits a number with a counter.</summary>
        public Command(float step) => stepFloat = step;

        /// <summary>Edits a number with a slider.</summary>
        public Command(float min, float max) => rangeFloat = new Vector2(min, max);
    }
}
