/*
 * Turns a link's query into the argument array for a reflected handler call. Build matches
 * parameters by name and Convert turns each text into the parameter's type, calling itself for
 * array elements.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Reflection;

namespace Lumbrix.DeepLinking;

/// <summary>A handler's arguments from a link's query, by parameter name; a value that does not convert stays empty.</summary>
internal static class DeepLinkArguments
{
    public static object?[] Build(MethodInfo method, IReadOnlyDictionary<string, string> query, Action<string> log)
    {
        ParameterInfo[] parameters = method.GetParameters();
        var arguments = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            ParameterInfo parameter = parameters[i];
            // A parameter absent from the query keeps a null slot, which Invoke passes as the
            // default for a value type: 0 for an int.
            if (parameter.Name is null || !query.TryGetValue(parameter.Name, out string? escaped)) continue;
            try
            {
                // Unescaping comes before the array split, so an encoded "%3B" separates elements
                // too.
                arguments[i] = Convert(Uri.UnescapeDataString(escaped), parameter.ParameterType);
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException or ArgumentException)
            {
                log(string.Format("[DeepLinking] Error! Provided parameter {0} cannot be converted to {1}. \nFull message: {2}",
                    parameter.Name, parameter.ParameterType.Name, e.Message));
            }
        }
        return arguments;
    }

    private static object Convert(string text, Type type)
    {
        if (type.IsEnum) return Enum.Parse(type, text);
        if (type.IsArray && type.GetElementType() is { } element)
        {
            // For int[], "1;2;3" gives three elements; one bad piece fails the whole argument.
            string[] pieces = text.Split(';');
            var array = Array.CreateInstance(element, pieces.Length);
            for (int i = 0; i < pieces.Length; i++) array.SetValue(Convert(pieces[i], element), i);
            return array;
        }
        // The invariant culture reads "1.5" alike under any device language.
        return System.Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
    }
}
