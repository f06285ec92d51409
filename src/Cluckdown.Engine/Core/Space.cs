/*
 * Tells Transform's Translate and Rotate whether to use own or world axes.
 */
namespace Cluckdown.Engine.Core;

public enum Space
{
    Self,
    World,
}
