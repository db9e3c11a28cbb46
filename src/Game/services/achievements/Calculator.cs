/*
 * Evaluates a comparison of two ints, or a join of two bools, where the operator is itself a
 * value, and turns comparison operators into text. The numeric values of CompareOperation double
 * as indexes into the table of marks, so the enum and the table must change together. An operator
 * outside its enum raises InvalidOperationException rather than giving a default result.
 */
namespace Kestrix.User;

/// <summary>Comparisons and boolean joins named by value, with their short texts (for keys) and marks.</summary>
public static class Calculator
{
    public enum CompareOperation
    {
        Equal = 0,
        NotEqual = 1,
        Greater = 2,
        Less = 3,
        GreaterThanOrEqualTo = 4,
        LessThanOrEqualTo = 5,
    }

    public enum BooleanOperation
    {
        And = 0,
        Or = 1,
        Xor = 2,
    }

    /// <summary>
    /// Position n holds the mark of the operation with value n, so "&gt;=" sits at index 4 for
    /// GreaterThanOrEqualTo. The list method hands out a clone, so a caller that edits its array
    /// leaves this one intact.
    /// </summary>
    static readonly string[] Marks = ["==", "!=", ">", "<", ">=", "<="];

    public static bool Calculate(int a, CompareOperation operation, int b) => operation switch
    {
        CompareOperation.Equal => a == b,
        CompareOperation.NotEqual => a != b,
        CompareOperation.Greater => a > b,
        CompareOperation.Less => a < b,
        CompareOperation.GreaterThanOrEqualTo => a >= b,
        CompareOperation.LessThanOrEqualTo => a <= b,
        _ => throw Unexpected(operation),
    };

    /// <summary>
    /// Both operands are evaluated before the call, so And and Or do not spare the caller the work
    /// of computing b.
    /// </summary>
    public static bool Calculate(bool a, BooleanOperation operation, bool b) => operation switch
    {
        BooleanOperation.And => a && b,
        BooleanOperation.Or => a || b,
        BooleanOperation.Xor => a ^ b,
        _ => throw Unexpected(operation),
    };

    public static string ToShortString(CompareOperation operation) => operation switch
    {
        CompareOperation.Equal => "EQ",
        CompareOperation.NotEqual => "NOT",
        CompareOperation.Greater => "GT",
        CompareOperation.Less => "LT",
        CompareOperation.GreaterThanOrEqualTo => "GTE",
        CompareOperation.LessThanOrEqualTo => "LTE",
        _ => throw Unexpected(operation),
    };

    /// <summary>
    /// The range check makes a cast value such as 6 fail with the same exception as the switches,
    /// instead of an index error.
    /// </summary>
    public static string ToMarkString(CompareOperation operation) =>
        (int)operation >= 0 && (int)operation < Marks.Length ? Marks[(int)operation] : throw Unexpected(operation);

    /// <summary>The six marks in the order of the operations.</summary>
    public static string[] MarkStringListOfCompareOp() => (string[])Marks.Clone();

    static InvalidOperationException Unexpected(object operation) => new($"unexpected operation type {operation}");
}
