#!/usr/bin/env bash
# The developers' commands: ./tool --help lists them. ./tool --release COMMAND runs one optimised, for timings and long work.
set -euo pipefail
source "$(dirname "$0")/scripts/common.sh"

configuration=Debug
if [ "${1:-}" = --release ]; then
    configuration=Release
    shift
fi

launch tools/Fizzmoth.Tools "$configuration" "$@"
