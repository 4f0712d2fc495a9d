namespace Creakwood.Engine.UI;

/// <summary>What a text is for: picks its typeface (a title stands out, a button caption is bold, captions are small).</summary>
public enum TextRole { Body, Title, Button, Caption }
