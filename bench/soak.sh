#!/usr/bin/env bash
# The soak of four computer opponents (7 x 7 map, 30 match minutes) run several times, one run at a
# time, each pinned to one core: bench/soak.sh [runs, default 9] [cores, default 0 to the last, in turn].
# Prints each run's simulated seconds per wall second and stepping time, then the lowest, middle and
# highest figure, and checks that every run ends at the same digest. The combat tally is left out
# (its time is not counted anyway).
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-9}
cores=${2:-$(seq -s, 0 $(($(nproc) - 1)))}
IFS=, read -r -a core_list <<<"$cores"
dotnet build bench/Glades.Bench/Glades.Bench.csproj -c Release -nologo -v q >/dev/null
bench=bench/Glades.Bench/bin/Release/net10.0/Glades.Bench
figures=()
digests=()
for ((i = 0; i < runs; i++)); do
  core=${core_list[$((i % ${#core_list[@]}))]}
  out=$(taskset -c "$core" "$bench" match --seed 1 --size 7 --players 4 --ai-only --steps 105882 --no-tally)
  figure=$(grep -oP '^simulated seconds per wall second: \K[0-9]+' <<<"$out")
  stepping=$(grep -oP 'stepping \K[0-9.]+ ms' <<<"$out")
  digests+=("$(grep -E '^digest' <<<"$out" | tr '\n' ' ')")
  figures+=("$figure")
  echo "run $((i + 1)) on core $core: $figure simulated seconds per wall second (stepping $stepping)"
done
sorted=$(printf '%s\n' "${figures[@]}" | sort -n)
low=$(head -1 <<<"$sorted")
high=$(tail -1 <<<"$sorted")
middle=$(sed -n "$(((runs + 1) / 2))p" <<<"$sorted")
echo "lowest $low, middle $middle, highest $high over $runs runs"
if [ "$(printf '%s\n' "${digests[@]}" | sort -u | wc -l)" -ne 1 ]; then
  echo "the runs ended at different digests:" >&2
  printf '%s\n' "${digests[@]}" | sort | uniq -c >&2
  exit 1
fi
echo "${digests[0]}"
